using Vyr.Engine.Ui;

namespace Vyr.Tools.Playing;

/// <summary>Works the title and the hub's menus with the mouse.</summary>
internal sealed class Hub(GameDriver driver, Autopilot pilot)
{
    public static bool IsOpen => App.Game.CurrentState is PreFightState && !App.Game.IsChangingState
        && UIManager.TopMenu is UiBastionMenu or UiMissionMenu;

    private static UiBaseMenu Top => UIManager.TopMenu!;

    /// <summary>From the title into the first fight of a new profile.</summary>
    public void StartNewGame()
    {
        Open<UiNewUserMenu>(nameof(UiMainMenu.BIND_OnClickNew));
        Click(() => Top.GetInChildren<TextField>(), "the name field");
        driver.Host.Type("Pilot");
        Click(nameof(UiNewUserMenu.BIND_OnClickOK));
        AwaitFight();
    }

    public void StartMission(Quest quest)
    {
        ReturnToBastion();
        Open<UiMissionMenu>(nameof(UiBastionMenu.BIND_OnClickMission));
        int index = App.Game.QuestManager.SortedQuests.IndexOf(quest);
        Click(() => Find<UiQuestItem>(item => item.Index == index)?.GetSeletable(), quest.ID);
        AwaitFight();
    }

    /// <summary>Buys and equips all that the shopping list wants, and returns what that was.</summary>
    public List<string> Shop()
    {
        List<string> changes = [];
        EquipWeapons(changes);
        for (; ShoppingList.NextUpgrade() is var (category, upgrade); changes.Add(Describe(upgrade)))
            Buy(category, upgrade);
        EquipWeapons(changes);
        return changes;
    }

    /// <summary>Selects a hell or arcade set, buying it if need be, and goes on to the choice of a hero.</summary>
    public void ChooseLevelSet(int index)
    {
        var card = Top.GetAllInChildren<UiHellLevelSet>()[index];
        Click(() => card, $"level set {index + 1}");
        if (card.IsNotPurchased)
            Confirm();
        Insist(() => card.IsPlayable, $"level set {index + 1} to be open");
        Click(nameof(UiHellModeMenu.BIND_OnClickNext));
    }

    public void AwaitFight() => pilot.ClickThrough(() => App.Game.fightState.IsRunning, "the fight");

    public void ReturnToBastion()
    {
        pilot.ClickThrough(() => IsOpen || Top is UiUpgradesMenu or UiEquipmentMenu, "the hub");
        for (int i = 0; i < 3 && Top is not UiBastionMenu; i++)
        {
            driver.Host.Press(Key.Escape);
            driver.Host.StepSeconds(0.5f);
        }
    }

    public void Open<TMenu>(string boundMethod)
    {
        Click(boundMethod);
        Insist(() => UIManager.TopMenu is TMenu, typeof(TMenu).Name);
        driver.Host.StepSeconds(0.4f);
        pilot.TakeShot(typeof(TMenu).Name);
    }

    public void Click(string boundMethod) => Insist(() => pilot.Pointer.TryClick(boundMethod), $"a button for {boundMethod}");

    private static T? Find<T>(Predicate<T> match)
        where T : class => UIManager.MenuStack.Reverse().SelectMany(menu => menu.GetAllInChildren<T>()).FirstOrDefault(part => match(part));

    private static string Describe(BaseTechTreeSubItemConf upgrade) => upgrade is WeaponTechTreeSubItemConf weapon
        ? $"{weapon.weaponType} {weapon.upgradeCategory}"
        : $"{(upgrade as PlayerUpgradeSubItemConf)?.upgradeCategory}";

    private void Buy(TechTreeCategory category, BaseTechTreeSubItemConf upgrade)
    {
        Visit<UiUpgradesMenu>(nameof(UiBastionMenu.BIND_OnClickUpgrades));
        string tab = category switch
        {
            TechTreeCategory.PrimaryWeapon => nameof(UiUpgradesMenu.BIND_OnEnableTabMainWeapon),
            TechTreeCategory.SecondaryWeapon => nameof(UiUpgradesMenu.BIND_OnEnableTabSecondaryWeapon),
            _ => nameof(UiUpgradesMenu.BIND_OnEnableTabHero),
        };
        Click(() => Find<Toggle>(toggle => toggle.OnValueChanged.IsBoundTo(tab)), tab);
        Click(() => Find<UiTechOffer>(offer => offer.Conf == upgrade), Describe(upgrade));
        Confirm();
    }

    private void EquipWeapons(List<string> changes)
    {
        for (; ShoppingList.NextWeapon() is var (kind, slot, weapon); changes.Add($"equipped {weapon}"))
        {
            Visit<UiEquipmentMenu>(nameof(UiBastionMenu.BIND_OnClickEquipment));
            Click(() => Find<UiWeaponList>(list => list.InventoryType == kind)?.GetAllInChildren<UiWeapon>().Find(item => item.SlotIndex == slot), "a weapon slot");
            Click(() => Find<UiWeaponStatsIcon>(item => item.Data.weaponType == weapon), $"{weapon}");
            Insist(() => App.Game.User.GetWeaponInventory(kind).Contains(weapon) && Top is UiEquipmentMenu, $"{weapon} to be equipped");
        }
    }

    private void Visit<TMenu>(string boundMethod)
    {
        if (Top is TMenu)
            return;

        ReturnToBastion();
        Open<TMenu>(boundMethod);
    }

    private void Confirm()
    {
        Insist(() => Top is UiMessageDialog, "a confirmation");
        Click(() => Top.GetInChildren<Button>(), "the confirmation");
        Insist(() => Top is not UiMessageDialog, "the confirmation to close");
    }

    private void Click(Func<SceneMember?> find, string name) => Insist(() => pilot.Pointer.TryScrollAndClick(find), name);

    private void Insist(Func<bool> attempt, string awaited)
    {
        for (float limit = Time.UnscaledNow + 30; !attempt(); driver.Host.Step(5))
        {
            if (Time.UnscaledNow > limit)
                throw pilot.Stall($"Looked in vain for {awaited}.");
        }
    }
}
