/*
 * Shows or hides a set of elements as one unit, animated or at once. Both visibility calls run
 * Prepare first, which initializes the elements on first use and sets forceVisibilityCall; then
 * they change the elements and hand the new state to Become. The subclasses differ in what they do
 * at start: overlays hide themselves and a group applies its own Visible value, but both hold back
 * when a visibility call came earlier, so that its result is not undone.
 */
namespace Vyr;

/// <summary>Shows and hides a list of elements together.</summary>
public abstract class MivoHolder : MivoElementBase
{
    public List<MivoElement> AnimatedElements = [];
    public bool DeactivateWhileInvisible = true;

    public virtual void InitializeElements()
    {
        // Elements that no longer exist are dropped first, so that Initialize is not called on
        // them.
        AnimatedElements.RemoveAll(element => !element.Exists());
        AnimatedElements.ForEach(element => element.Initialize());
        Initialized = true;
    }

    /// <summary>
    /// The slowest element decides: hiding times of 0.3 and 0.8 seconds give 0.8. DefaultIfEmpty
    /// turns an empty list into 0, where Max alone would throw.
    /// </summary>
    public float GetAllHidingTime() => AnimatedElements.Select(element => element.GetAllHidingTime()).DefaultIfEmpty().Max();

    public override void ChangeVisibility(bool visible, bool trivial = false)
    {
        Prepare();
        WakeUp();
        ChangeElements(visible, immediate: false);
        Become(visible, trivial);
        if (DeactivateWhileInvisible)
            SwitchOffIfHidden(GetAllHidingTime());
    }

    public override void ChangeVisibilityImmediate(bool visible, bool trivial = false)
    {
        Prepare();
        SceneObject.SetActive(true);
        ChangeElements(visible, immediate: true);
        Become(visible, trivial);
        if (DeactivateWhileInvisible && !visible)
            SceneObject.SetActive(false);
    }

    protected static void Change(MivoElement element, bool visible, bool immediate)
    {
        if (immediate)
            element.ChangeVisibilityImmediate(visible);
        else
            element.ChangeVisibility(visible);
    }

    /// <summary>
    /// With UseSimpleActivation the whole object is switched and the elements are left alone here;
    /// otherwise the elements marked MenuDependent follow the holder, and the rest keep their
    /// state.
    /// </summary>
    protected virtual void ChangeElements(bool visible, bool immediate)
    {
        if (UseSimpleActivation)
        {
            SceneObject.SetActive(visible);
            return;
        }
        foreach (var element in AnimatedElements.Where(element => element.MenuDependent))
            Change(element, visible, immediate);
    }

    private void Prepare()
    {
        // WhenStarted in the subclasses reads this flag, so it must be set by every visibility
        // change, not just the first.
        forceVisibilityCall = true;
        if (!Initialized)
            InitializeElements();
    }
}

/// <summary>A holder that starts hidden and slides in over a page.</summary>
public class MivoSideMenu : MivoOverlay;

/// <summary>A holder that lies over the pages, and starts hidden.</summary>
public abstract class MivoOverlay : MivoHolder
{
    protected override void WhenStarted()
    {
        if (!forceVisibilityCall)
            ChangeVisibilityImmediate(false, IgnoreEventsOnInitialization);
    }
}

/// <summary>An overlay with a title and a body.</summary>
public sealed class MivoPopup : MivoOverlay
{
    public Label? TitleHolder;
    public Label? BodyHolder;

    public void UpdateInformation(string body, string title)
    {
        UpdateBody(body);
        UpdateTitle(title);
    }

    public void UpdateBody(string body) => Update(BodyHolder, "body", body);

    public void UpdateTitle(string title) => Update(TitleHolder, "title", title);

    private static void Update(Label? holder, string part, string text)
    {
        // A missing label costs only its own part: the error is logged and the other label is
        // still updated.
        if (holder == null)
            Log.Error($"You're trying to update the {part} of the pop-up while there's no text component to change.");
        else
            holder.Text = text;
    }
}

/// <summary>A holder that no manager knows of, and that starts in its authored state.</summary>
public sealed class MivoElementsGroup : MivoHolder
{
    public bool Prewarm = true;

    protected override void WhenStarted()
    {
        if (forceVisibilityCall)
            return;
        if (Prewarm)
            ChangeVisibilityImmediate(Visible, IgnoreEventsOnInitialization);
        else
            ChangeVisibility(Visible, IgnoreEventsOnInitialization);
    }
}
