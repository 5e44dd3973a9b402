namespace Vyr;

/// <summary>A screen after a mission that offers, once, to double the fight's money for watching a video.</summary>
public abstract class UiDoublingRewardMenu : UiBaseMenu
{
    [SoundId] private const string MoneySound = "money";

    [Authored] private Button adButton = null!;

    protected abstract UiRewardMoney Money { get; }

    private VideoResults Video => field ??= new VideoResults(PlayAdReason.DOUBLE_INCOME, VideoLog.LoudWithoutFailure, DoubleIncome);

    public void BIND_OnClickedWatchAd() => App.AdProvider.ShowRewardAd(PlayAdReason.DOUBLE_INCOME);

    protected override void OnMenuActive(object userData)
    {
        adButton.SceneObject.SetActive(!App.Game.Stage.Inventory.IsEmpty);
        Video.Listen();
    }

    protected override void OnOutEnd() => Video.Unlisten();

    // The fight state has already credited the single amount.
    private void DoubleIncome()
    {
        Inventory purse = App.Game.Stage.Inventory;
        Inventory extra = purse.Clone();
        purse.Double();
        Money.AnimateTo(purse);
        adButton.SceneObject.SetActive(false);
        UIManager.Focus(defaultFocusedObject);
        AudioService.PlaySound(MoneySound, fadeOutMusic: true);
        App.Game.User.AddToInventory(extra);
        App.Game.SaveGame();
    }
}
