namespace Vyr;

/// <summary>Opens the dialogs and loading screens that every part of the game shares.</summary>
public static class UIHelper
{
    private static readonly string[] LoadingScreens =
        ["LoadingMenu", "GeneralLoadingMenu", "MissionLoadingMenu", "ArcadeLoadingMenu"];

    public static void ShowAlert(string message, Action? callback = null) => UIManager.ShowUiElement(
        "MessageDialog", userData: new UiMessageDialog.MenuParams(message, [new(Localization.Get("common.ok"), callback)]));

    /// <param name="cancelCallback">Runs whenever the dialog closes, also after OK.</param>
    /// <param name="shown">
    /// Runs once the question is up, for what its closing undoes: a question lost to the cooldown runs no callback at all.
    /// </param>
    public static void ShowConfirm(string message, Action? okCallback, Action? cancelCallback = null, Action? shown = null)
    {
        var question = new UiMessageDialog.MenuParams(
            message,
            [new(Localization.Get("common.ok"), okCallback), new(Localization.Get("common.cancel"), null)],
            cancelCallback);
        CoHelper.NextFrame(() => UIManager.ShowUiElement("MessageDialog", userData: question, callback: element =>
        {
            if (element.Require<UiMessageDialog>().Shows(question))
                shown?.Invoke();
        }));
    }

    /// <summary>A price in words, such as "3 gold and 1 gold brick"; currencies of which it asks none are left out.</summary>
    public static string PriceText(IReadOnlyDictionary<InventoryItemType, int> price) =>
        price.Where(part => part.Value > 0).Select(part => PartOfPrice(part.Key, part.Value))
            .DefaultIfEmpty("").Aggregate((sum, part) => Localization.Format("price.and", sum, part));

    public static void ShowGeneralLoading() => ShowLoading("GeneralLoadingMenu", null);

    /// <summary>The loading screen that says nothing, until it is drawn.</summary>
    public static Steps ShowCurtain()
    {
        ShowGeneralLoading();
        yield return Wait.For(UntilLoadingDrawn());
    }

    /// <summary>Hides the loading screen that says nothing, if it is up.</summary>
    public static void LiftCurtain()
    {
        if (UIManager.GetUiElement("GeneralLoadingMenu") is { isVisible: true })
            UIManager.HideUiElement("GeneralLoadingMenu", instantAction: true);
    }

    public static void ShowModeLoading(string title, string message, FightMode mode, Sprite? levelSprite) =>
        ShowLoading("LoadingMenu", new UiLoadingMenu.MenuParams(message, title, mode, levelSprite));

    public static void ShowArcadeLoading(string title, string message) =>
        ShowLoading("ArcadeLoadingMenu", new UiArcadeLoadingMenu.MenuParams(message, title));

    public static void ShowMissionLoading(string title, string message, Sprite? levelSprite) =>
        ShowLoading("MissionLoadingMenu", new UiMissionLoadingMenu.MenuParams(message, title, levelSprite));

    public static void ShowFightLoading(FightMode mode, string message, Sprite? levelSprite)
    {
        switch (mode)
        {
            case FightMode.Quest or FightMode.Tutorial:
                ShowMissionLoading(Localization.Get("common.quest.mode"), message, levelSprite);
                break;
            case FightMode.Challenge:
                ShowModeLoading(Localization.Get("common.challenge.mode"), message, mode, levelSprite);
                break;
            case FightMode.Hell:
                bool isSurvival = App.Game.HellManager.CurrentLevelSetIndex == GameConsts.SURVIVAL_LEVEL_INDEX;
                ShowModeLoading(
                    Localization.Get(isSurvival ? "common.survival.mode" : "common.hell.mode"), message, mode, levelSprite);
                break;
        }
    }

    /// <summary>Ends once no loading screen that was asked for is still to be drawn, and the frame that draws it has passed.</summary>
    public static Steps UntilLoadingDrawn()
    {
        while (LoadingScreens.Any(UIManager.IsComing))
            yield return null;
        yield return null;
    }

    public static void HideLoading()
    {
        foreach (string screen in LoadingScreens)
            UIManager.HideUiElement(screen, instantAction: true);
    }

    public static void ShowToasterMessage(string message, Sprite? icon, float timeToHide) =>
        UIManager.ShowUiElementWithoutCooldown(
            "ToasterMessage", userData: new UiToasterMessage.MenuParams(message, icon, timeToHide));

    public static void ShowErrorDialog(string logString, string stackTrace, Action? action = null) =>
        UIManager.ShowUiElementWithoutCooldown(
            "ErrorDialog", userData: new UiErrorDialog.MenuParams($"{logString}\r\n{stackTrace}", action));

    public static void ShowBlockingDialog(string messageText, Action? action) =>
        UIManager.ShowUiElementWithoutCooldown(
            "BlockingDialog", userData: new UiBlockingDialog.MenuParams("", messageText, action));

    public static void HideBlockingDialog() => UIManager.HideUiElement("BlockingDialog", instantAction: true);

    private static string PartOfPrice(InventoryItemType currency, int count)
    {
        string term = $"price.{currency}";
        return count == 1 && Localization.Has($"{term}.one") ? Localization.Get($"{term}.one") : Localization.Format(term, count);
    }

    private static void ShowLoading(string screen, object? parameters) =>
        UIManager.ShowUiElementWithoutCooldown(screen, instantAction: true, parameters);
}
