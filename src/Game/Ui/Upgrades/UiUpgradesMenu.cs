/*
 * Runs the upgrades screen: it shows one pane at a time and keeps a money display of its own.
 * OnAwake subscribes once to the panes' purchases, while each opening starts the panes listening
 * and each closing stops them. The toggles' handlers all lead to SwitchTab, which shows or hides a
 * pane by the name of its scene object.
 */
namespace Vyr;

/// <summary>The screen where money is spent, with a tab for each tech tree and one for the exchange.</summary>
public class UiUpgradesMenu : UiBaseMenu
{
    [Authored] private UiRewardMoney uiInventory = null!;
    [Authored] private UiExchange uiExchange = null!;
    [Authored] private UiUpgrade uiUpgrade = null!;
    [Authored] private UiMainWeapon uiMainWeapon = null!;
    [Authored] private UiSecondaryWeapon uiSecondaryWeapon = null!;

    /// <summary>In the order of <see cref="UpgradesTab"/>.</summary>
    [Authored] private Toggle[] toggles = [];

    private UiUpgradesPane[] panes = [];
    private UpgradesTab selectedTab;

    /// <summary>The tabs, from the left.</summary>
    public enum UpgradesTab
    {
        MainWeapon,
        SecondaryWeapon,
        Upgrade,
        Exchange,
    }

    public void BIND_OnEnableTabMainWeapon(bool on) => SwitchTab(UpgradesTab.MainWeapon, on);

    public void BIND_OnEnableTabSecondaryWeapon(bool on) => SwitchTab(UpgradesTab.SecondaryWeapon, on);

    public void BIND_OnEnableTabHero(bool on) => SwitchTab(UpgradesTab.Upgrade, on);

    public void BIND_OnEnableTabExchange(bool on) => SwitchTab(UpgradesTab.Exchange, on);

    public void BIND_OnClickBack() => OnBack();

    protected override void OnAwake()
    {
        // Must stand in the order of UpgradesTab, whose values index this array: Exchange is 3 and
        // so finds uiExchange, the fourth.
        panes = [uiMainWeapon, uiSecondaryWeapon, uiUpgrade, uiExchange];
        foreach (var pane in panes)
            pane.Purchased += ShowMoney;
    }

    protected override void OnMenuActive(object userData)
    {
        ShowMoney();
        foreach (var pane in panes)
            pane.Init();
        uiMainWeapon.Refresh();
        foreach (var (index, toggle) in toggles.Index())
            toggle.IsOn = index == 0;
        // Called directly, so that the first pane appears even if setting the toggles reported no
        // change.
        SwitchTab(UpgradesTab.MainWeapon, true);
    }

    protected override void OnOutEnd()
    {
        foreach (var pane in panes)
            pane.Release();
    }

    private void ShowMoney() => uiInventory.Init(App.Game.User.inventory);

    private void SwitchTab(UpgradesTab tab, bool on)
    {
        // The scene object's name doubles as the element's name for UIManager, so renaming one
        // without the other breaks the tab.
        string pane = panes[(int)tab].SceneObject.Name;
        if (!on)
        {
            UIManager.HideUiElement(pane);
            return;
        }

        // Recorded before the show, as the callback compares against it. If Upgrade is chosen and
        // then Exchange within the wait, Upgrade's callback finds Exchange here and hides its own
        // pane again.
        selectedTab = tab;
        UIManager.ShowUiElementWithoutCooldown(pane, callback: _ =>
        {
            // A show takes two frames, in which another tab may have been chosen.
            if (selectedTab != tab)
                SwitchTab(tab, false);
        });
    }
}
