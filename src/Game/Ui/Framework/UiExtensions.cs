/*
 * Shorthands that edit a rectangle's position or a control's settings in place. The setters for a
 * single vertical neighbour go through SetUpDown, which writes the navigation mode and both links
 * together.
 */
namespace Vyr;

/// <summary>Changes one coordinate of a rectangle's anchored position.</summary>
public static class UiRectExtension
{
    public static void SetAnchoredX(this UiRect rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetAnchoredY(this UiRect rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    /// <summary>
    /// Moves relative to the present place, so repeated calls add up: from 10, two calls with 5
    /// give 20.
    /// </summary>
    public static void AddAnchoredY(this UiRect rect, float y) => rect.AnchoredPosition += new Vector2(0, y);
}

/// <summary>Edits a control's navigation and colour. Naming a neighbour makes the navigation explicit.</summary>
public static class SelectableExtension
{
    public static void SetMode(this Control selectable, NavigationMode mode) => selectable.Navigation = mode;

    /// <summary>
    /// Passes the present lower neighbour back in, since SetUpDown overwrites both; null clears the
    /// upper link.
    /// </summary>
    public static void SetUp(this Control selectable, Control? up) => selectable.SetUpDown(up, selectable.Down);

    public static void SetDown(this Control selectable, Control? down) => selectable.SetUpDown(selectable.Up, down);

    public static void SetUpDown(this Control selectable, Control? up, Control? down) =>
        (selectable.Navigation, selectable.Up, selectable.Down) = (NavigationMode.Explicit, up, down);

    public static void SetLeftRight(this Control selectable, Control? left, Control? right) =>
        (selectable.Navigation, selectable.Left, selectable.Right) = (NavigationMode.Explicit, left, right);

    public static void SetNormalColor(this Control selectable, Color color)
    {
        // Stored first, so that the restyle finds the new colour.
        selectable.Colors.normal = color;
        selectable.Restyle();
    }
}
