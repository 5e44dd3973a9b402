using Vyr.Engine.Ui;

namespace Vyr.Tools.Playing;

/// <summary>The mouse on the menus. It only clicks what a player could: something usable that nothing covers.</summary>
internal sealed class Pointer(HeadlessHost host)
{
    private const float SettleSeconds = 0.3f;
    private const int MostWheelTurns = 400;

    /// <summary>The frontmost menu, leaving out banners and the guide's hand, which ask for nothing.</summary>
    public static UiBaseMenu? TopMenu
    {
        get
        {
            for (int i = UIManager.MenuStack.Count - 1; i >= 0; i--)
            {
                if (UIManager.MenuStack[i] is not (UiTimedMenu or UiGuideMenu) and var menu)
                    return menu;
            }

            return null;
        }
    }

    /// <summary>Clicks the button that calls a method, if one is within reach.</summary>
    public bool TryClick(string boundMethod) =>
        UiSystem.Reachable.OfType<Button>()
            .LastOrDefault(button => button.OnClick.IsBoundTo(boundMethod) && CanClick(button)) is { } found
        && TryClick(found);

    public bool TryClick(SceneMember? part)
    {
        if (part is null || !CanClick(part))
            return false;

        Input.ReleaseAll();
        host.Click(PixelOf(part));
        host.StepSeconds(SettleSeconds);
        return true;
    }

    /// <summary>Clicks a control that a lookup finds, turning the wheel over the top menu's list until it shows.</summary>
    public bool TryScrollAndClick(Func<SceneMember?> find)
    {
        for (int turn = 0; turn < MostWheelTurns; turn++)
        {
            if (TryClick(find()))
                return true;
            if (ListOf(find()) is not { } list)
                return false;

            // Back to the start first, because a list may open anywhere.
            Input.MoveMouse(PixelOf(list));
            Input.TurnWheel(turn == 0 ? 1000 : -1);
            host.StepSeconds(SettleSeconds);
        }

        return false;
    }

    /// <summary>An entry that is out of sight may not exist yet; it belongs to the menu's last list that scrolls.</summary>
    private static ScrollView? ListOf(SceneMember? entry) => entry is not null
        ? entry.GetInParents<ScrollView>()
        : TopMenu?.GetAllInChildren<ScrollView>().FindLast(view => view.MaxOffset > 0);

    private static Vector2 PixelOf(SceneMember part) => UiSystem.ToScreen(part.Require<UiRect>().WorldBounds.Center);

    private static bool CanClick(SceneMember part) =>
        part.Get<Control>() is not { IsUsable: false } && new Rect(default, Screen.Size).Contains(PixelOf(part))
        && UiSystem.HitTest(PixelOf(part))?.Transform.IsWithin(part.Transform) == true;
}
