/*
 * Offers a rewarded video while the quota has views left, and pays gold coins once the result
 * comes in. While enabled, the component listens for results and a routine redraws the count or
 * the waiting time every second; disabling ends both. A click only requests the video:
 * HandleVideoClosed lowers the quota, pays, saves and then updates the displays.
 */
namespace Vyr;

/// <summary>Pays gold coins for a rewarded video, a few times each half day.</summary>
public class UiFreeCoinsAdvertisement : Component
{
    private const int GoldCoinsPerVideo = 5;

    [Authored] private UiFreeCoins[] uiFreeCoinSettings = [];

    /// <summary>Lets the screen's lists show what the player can now afford.</summary>
    [Authored] private BoundEvent onGranted = new();

    private Routine? refreshing;

    /// <summary>
    /// Created on first use, because a field initialiser can't refer to the instance method
    /// HandleVideoClosed. Later reads return the same object, so Unlisten acts on the one that
    /// Listen was called on.
    /// </summary>
    private VideoResults Video => field ??= new VideoResults(PlayAdReason.FREE_COINS, VideoLog.FreeCoins, HandleVideoClosed);

    private static WatchAdCounter Quota => App.WatchAdCounter;

    public void BIND_OnClickWatchAd()
    {
        if (Quota.GetCount() > 0)
            App.AdProvider.ShowRewardAd(PlayAdReason.FREE_COINS);
    }

    public void UpdateWatchAdText()
    {
        // Check runs first, so the count and time read below are those it leaves.
        Quota.Check();
        int left = Quota.GetCount();
        foreach (var setting in uiFreeCoinSettings)
        {
            // Count and waiting time exclude each other: with 2 views left the header and count
            // show, with 0 only the time.
            setting.textHeader.Enabled = setting.textRemainCount.Enabled = left > 0;
            setting.textRemainTime.Enabled = left <= 0;
            setting.textRemainCount.Text = Localization.Format("common.watch.ad.remain.count", left);
        }

        UpdateTimeRemain(Quota.GetRemainTime());
    }

    public void UpdateTimeRemain(string remain)
    {
        foreach (var setting in uiFreeCoinSettings)
            setting.textRemainTime.Text = Localization.Format("common.watch.ad.remain.time", remain);
    }

    protected override void WhenEnabled()
    {
        Video.Listen();
        // The routine draws before its first wait, so the texts are current as soon as it runs.
        refreshing = StartRoutine(IE_UpdateTimeRemain());
    }

    protected override void WhenDisabled()
    {
        Video.Unlisten();
        StopRoutine(refreshing);
    }

    private void HandleVideoClosed()
    {
        Quota.ReduceCount();
        var purse = App.Game.User.inventory;
        // Copied before the payment, so that the bars can run from the old amount to the new, such
        // as 20 to 25.
        var before = purse.Clone();
        purse.AddItem(InventoryItemType.GoldCoin, GoldCoinsPerVideo);
        // Saved before the listeners and bars are told, so the payment doesn't depend on them.
        App.Game.SaveGame();
        onGranted.Invoke();
        foreach (var bar in uiFreeCoinSettings.Select(setting => setting.uiInventory)
            .Where(bar => bar is { IsActiveAndEnabled: true }))
        {
            bar!.Init(before);
            bar.AnimateTo(purse.Clone());
        }

        AudioService.PlaySound("money", fadeOutMusic: true);
        UpdateWatchAdText();
    }

    private Steps IE_UpdateTimeRemain()
    {
        // Has no end of its own; WhenDisabled stops it.
        while (true)
        {
            UpdateWatchAdText();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>One place where the offer is shown.</summary>
    public class UiFreeCoins
    {
        public UiRewardMoney? uiInventory;
        public Label textHeader = null!;
        public Label textRemainCount = null!;
        public Label textRemainTime = null!;
    }
}
