namespace Vyr;

/// <summary>The hub, with its mission and equipment screens.</summary>
public sealed class PreFightState : AbstractGameState
{
    private static readonly string[] Screens = ["BastionMenu", "MissionMenu", "EquipmentMenu"];

    public bool showPromptionVideo;
    [Transient] public FightMode fromMode;
    [Transient] public Action? enterCallback;

    /// <summary>
    /// After the title or a fight, the hub's screens come up before the last ones go, as nothing is left under them. A run's menu
    /// goes first, since the hub brings back the focus that it had when the run began.
    /// </summary>
    public override Steps? Cover(IGameState previous) => OpensFirst(previous) ? CoverWithScreens() : null;

    protected override Steps OnEnter(IGameState previous)
    {
        if (!OpensFirst(previous))
            yield return Wait.For(OpenScreens());
        if (previous is HellModeState)
            yield return Wait.For(LiftRunCurtain());
        Hide("GuideMenu");
        yield return null;
        var callback = enterCallback;
        enterCallback = null;
        callback?.Invoke();
    }

    protected override Steps OnExit(IGameState next)
    {
        App.Game.userManager.SaveCurrentUser();
        foreach (var screen in Screens)
            Hide(screen, instantly: true, showTop: false);
        yield return null;
    }

    private static bool OpensFirst(IGameState previous) => previous is FightState or MainMenuState;

    /// <summary>
    /// Only the loading screen that a run put up between its last fight and the hub: the title's way in enters the hub under the
    /// opening story's, which must keep the hub's buttons from the keys pressed meanwhile.
    /// </summary>
    private static Steps LiftRunCurtain()
    {
        while (AnyScreenComing())
            yield return null;
        UIHelper.LiftCurtain();
    }

    /// <summary>What was there stays under the hub until the hub has faded in, which would show black through it meanwhile.</summary>
    private Steps CoverWithScreens()
    {
        yield return Wait.For(OpenScreens());
        while (AnyScreenComing())
            yield return null;
    }

    private static bool AnyScreenComing() =>
        Screens.Any(screen => UIManager.IsComing(screen) || UIManager.GetUiElement(screen) is { IsEntering: true });

    private Steps OpenScreens()
    {
        switch (fromMode)
        {
            case FightMode.Unknown:
                yield return UIManager.ShowUiElementWithoutCooldown("BastionMenu", userData: showPromptionVideo);
                break;
            case FightMode.Quest:
                yield return UIManager.PushUiElement("BastionMenu");
                yield return UIManager.ShowUiElementWithoutCooldown("MissionMenu");
                break;
            case FightMode.Tutorial:
                yield return UIManager.PushUiElement("BastionMenu");
                yield return UIManager.PushUiElement(
                    "EquipmentMenu", menu => menu.Require<UiEquipmentMenu>().ShowMeleeSkillSelectionUI());
                break;
            case FightMode.Challenge or FightMode.Hell or FightMode.Arcade:
                yield return UIManager.ShowUiElementWithoutCooldown("BastionMenu", userData: false);
                break;
        }
    }
}
