/*
 * Drives the menus between fights: it starts a game or mission, buys and equips, and picks level
 * sets. Nearly every action goes through Insist, which repeats an attempt while the game steps on
 * and gives up with a stall after 30 seconds. Finding a control is therefore passed on as a
 * function and done anew at each attempt, because a menu may still be filling. Shop alternates
 * between Equip and Buy, both of which ask ShoppingList afresh after each change, and Visit goes
 * through the bastion menu whenever another menu is needed.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tools.Playing;

/// <summary>Works the title and the hub's menus with the mouse.</summary>
internal sealed class Hub(GameDriver driver, Autopilot pilot)
{
    public static bool IsOpen => App.Game.CurrentState is PreFightState && !App.Game.IsChangingState
        && Pointer.TopMenu is UiBastionMenu or UiMissionMenu;

    private static UiBaseMenu Top => Pointer.TopMenu!;

    /// <summary>From the title into the first fight of a new profile.</summary>
    public void StartNewGame()
    {
        Open<UiNewUserMenu>(nameof(UiMainMenu.BIND_OnClickNew));
        // The field has to be clicked first so that the typed name goes into it.
        Click(() => Top.GetInChildren<TextField>(), "the name field");
        driver.Host.Type("Pilot");
        Click(nameof(UiNewUserMenu.BIND_OnClickOK));
        AwaitFight();
    }

    public void StartMission(Quest quest)
    {
        ReturnToBastion();
        Open<UiMissionMenu>(nameof(UiBastionMenu.BIND_OnClickMission));
        // List items are matched by their place in the sorted quests, so the menu must show the
        // same order.
        int index = App.Game.QuestManager.SortedQuests.IndexOf(quest);
        Click(() => Find<UiQuestItem>(item => item.Index == index)?.GetSeletable(), quest.ID);
        AwaitFight();
    }

    /// <summary>Buys and equips all that the shopping list wants, and returns what that was.</summary>
    public List<string> Shop()
    {
        List<string> changes = [];
        // Equips before the first purchase and after each one, so the list is always asked with
        // the latest gear in use. The loop ends when nothing more is wanted, by which time the
        // last purchase has been equipped.
        for (Equip(changes); ShoppingList.NextPurchase() is { } purchase; Equip(changes))
        {
            Buy(purchase);
            // An exchange only serves other purchases, so it is left out of the report.
            if (purchase is not ExchangeItemConf)
                changes.Add(Describe(purchase));
        }

        return changes;
    }

    /// <summary>Selects a hell or arcade set, buying it if need be, and goes on to the choice of a hero.</summary>
    public void ChooseLevelSet(int index)
    {
        // The menu with the level sets must already be on top, as the card is looked up once and
        // not waited for. The index counts from 0, while messages count from 1.
        var card = Top.GetAllInChildren<UiHellLevelSet>()[index];
        Click(() => card, $"level set {index + 1}");
        if (card.IsNotPurchased)
            Confirm();
        // A purchase may take a moment to show, and going on before the card is playable would
        // leave the choice without effect.
        Insist(() => card.IsPlayable, $"level set {index + 1} to be open");
        Click(nameof(UiHellModeMenu.BIND_OnClickNext));
    }

    public void AwaitFight() => pilot.ClickThrough(() => App.Game.fightState.IsRunning, "the fight");

    public void ReturnToBastion()
    {
        pilot.ClickThrough(() => IsOpen || Top is UiUpgradesMenu or UiEquipmentMenu, "the hub");
        // Escape closes one menu at a time, and the half second lets each one go before the next
        // press. No more than three are pressed, and a following Open waits for its button in any
        // case.
        for (int i = 0; i < 3 && Top is not UiBastionMenu; i++)
        {
            driver.Host.Press(Key.Escape);
            driver.Host.StepSeconds(0.5f);
        }
    }

    public void Open<TMenu>(string boundMethod)
    {
        Click(boundMethod);
        // The click alone does not prove that the menu came up. The pause after this lets it
        // settle before the picture is taken.
        Insist(() => Pointer.TopMenu is TMenu, typeof(TMenu).Name);
        driver.Host.StepSeconds(0.4f);
        pilot.TakeShot(typeof(TMenu).Name);
    }

    public void Click(string boundMethod) => Insist(() => pilot.Pointer.TryClick(boundMethod), $"a button for {boundMethod}");

    /// <summary>
    /// Goes through the menu stack in reverse and returns the first match, or null, which callers
    /// take as not there yet.
    /// </summary>
    private static T? Find<T>(Predicate<T> match)
        where T : class =>
            UIManager.MenuStack.Reverse().SelectMany(menu => menu.GetAllInChildren<T>()).FirstOrDefault(part => match(part));

    private static string Describe(object purchase) => purchase switch
    {
        WeaponTechTreeSubItemConf upgrade => $"{upgrade.weaponType} {upgrade.upgradeCategory}",
        PlayerUpgradeSubItemConf upgrade => $"{upgrade.upgradeCategory}",
        _ => $"{purchase}",
    };

    private static string TabOf(object purchase) => purchase switch
    {
        ExchangeItemConf => nameof(UiUpgradesMenu.BIND_OnEnableTabExchange),
        WeaponTechTreeSubItemConf upgrade =>
            App.Game.WeaponDataRegistry.GetInventoryType(upgrade.weaponType) == WeaponInventoryType.Primary
                ? nameof(UiUpgradesMenu.BIND_OnEnableTabMainWeapon)
                : nameof(UiUpgradesMenu.BIND_OnEnableTabSecondaryWeapon),
        _ => nameof(UiUpgradesMenu.BIND_OnEnableTabHero),
    };

    private void Buy(object purchase)
    {
        // Drones are bought in the dialog of an empty slot, the first one that holds None, while
        // everything else has a tab in the upgrades menu.
        if (purchase is DroneShopItemConf)
        {
            OpenDroneSlot(App.Game.User.SelectedHeroStatus.equippedDrones.IndexOf(DroneCategory.None));
        }
        else
        {
            Visit<UiUpgradesMenu>(nameof(UiBastionMenu.BIND_OnClickUpgrades));
            Click(() => Find<Toggle>(toggle => toggle.OnValueChanged.IsBoundTo(TabOf(purchase))), TabOf(purchase));
        }

        // The same purchase can be shown as either of two kinds of offer, so both are tried at
        // each attempt. Offers are compared by reference, so it must be the very object that
        // ShoppingList returned.
        Click(
            () => (Component?)Find<UiTechOffer>(offer => offer.Conf == purchase)
                ?? Find<UiShopItem>(offer => offer.Conf == purchase),
            Describe(purchase));
        Confirm();
    }

    private void Equip(List<string> changes)
    {
        // The list is asked again after every change. Waiting for the drone to be equipped is what
        // moves it on, as otherwise it could name the same drone twice.
        for (; ShoppingList.NextDrone() is var (slot, drone); changes.Add($"equipped {drone}"))
        {
            OpenDroneSlot(slot);
            Click(() => Find<UiBuddyStatsIcon>(item => item.Data.category == drone), $"{drone}");
            Insist(() => App.Game.User.SelectedHeroStatus.HasEquippedDrone(drone), $"{drone} to be equipped");
        }

        for (; ShoppingList.NextWeapon() is var (kind, slot, weapon); changes.Add($"equipped {weapon}"))
        {
            Visit<UiEquipmentMenu>(nameof(UiBastionMenu.BIND_OnClickEquipment));
            // Restricts the search to the list of the wanted kind, because a slot index alone
            // could also match a slot of the other list.
            var slots = Find<UiWeaponList>(list => list.InventoryType == kind)!.GetAllInChildren<UiWeapon>();
            Click(() => slots.Find(item => item.SlotIndex == slot), "a weapon slot");
            Click(() => Find<UiWeaponStatsIcon>(item => item.Data.weaponType == weapon), $"{weapon}");
            Insist(() => App.Game.User.GetWeaponInventory(kind).Contains(weapon), $"{weapon} to be equipped");
        }
    }

    private void OpenDroneSlot(int slot)
    {
        // With the dialog already on top the slot needs no click, and leaving for the equipment
        // menu would close it.
        if (Top is DroneSelectionDialog)
            return;

        Visit<UiEquipmentMenu>(nameof(UiBastionMenu.BIND_OnClickEquipment));
        Click(() => Find<UiDrone>(item => item.SlotIndex == slot), "a drone slot");
    }

    private void Visit<TMenu>(string boundMethod)
    {
        if (Top is TMenu)
            return;

        // The button that opens the menu is on the bastion menu, so the way leads back there
        // first.
        ReturnToBastion();
        Open<TMenu>(boundMethod);
    }

    private void Confirm()
    {
        Insist(() => Top is UiMessageDialog, "a confirmation");
        Click(() => Top.GetInChildren<Button>(), "the confirmation");
        // Waiting for the dialog to go keeps the next click from landing on it.
        Insist(() => Top is not UiMessageDialog, "the confirmation to close");
    }

    private void Click(Func<SceneMember?> find, string name) => Insist(() => pilot.Pointer.TryScrollAndClick(find), name);

    private void Insist(Func<bool> attempt, string awaited)
    {
        // Tries once before any step, then every five steps. The limit runs on unscaled time, so
        // it also passes while the game is paused or slowed. An attempt may be repeated many
        // times, so it must return true only when its work is done.
        for (float limit = Time.UnscaledNow + 30; !attempt(); driver.Host.Step(5))
        {
            if (Time.UnscaledNow > limit)
                throw pilot.Stall($"Looked in vain for {awaited}.");
        }
    }
}
