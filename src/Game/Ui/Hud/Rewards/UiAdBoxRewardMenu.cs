/*
 * Shows the items handed over as userData and, once the video is reported closed, flies the
 * airplane over and drops them one by one. It listens for video results from OnMenuActive until
 * OnOutEnd. A failed video brings a notice and hides the menu without a drop.
 */
namespace Vyr;

/// <summary>Shows what an advert box holds, and flies all of it in for watching a video.</summary>
public sealed class UiAdBoxRewardMenu : UiSupplyMenu
{
    private static readonly Wait FlyOver = Wait.Seconds(2);
    private static readonly Wait BetweenDrops = Wait.Seconds(0.1f);

    [Authored] private UiInGameRewardItem[] uiItems = [];

    private StageItem[] items = [];

    private VideoResults Video => field ??= new VideoResults(
        PlayAdReason.FREE_REWARDS, VideoLog.AdvertBox, HandleVideoClosed, HandleVideoFailed);

    public void BIND_OnClickWatchAd() => App.AdProvider.ShowRewardAd(PlayAdReason.FREE_REWARDS);

    /// <summary>
    /// During the fly-in the base menu does not get to see input events.
    /// </summary>
    public override bool OnInputEvent(InputEvent inputEvent) => IsFlyingIn || base.OnInputEvent(inputEvent);

    protected override void OnMenuActive(object userData)
    {
        base.OnMenuActive(userData);
        items = (StageItem[])userData;
        ShowItems(uiItems, items);
        Video.Listen();
    }

    protected override void OnOutEnd() => Video.Unlisten();

    private void HandleVideoClosed()
    {
        ShowAirplane(true);
        CoHelper.StartCo(DropItems(items));
    }

    private void HandleVideoFailed()
    {
        VideoResults.ShowSkippedNotice();
        Hide(false);
    }

    private Steps DropItems(StageItem[] templates)
    {
        yield return FlyOver;
        Hide(false);
        // The fight is checked again before each drop: if it ends after two of five items, the
        // other three are not dropped.
        foreach (StageItem template in templates.TakeWhile(_ => IsFightOn))
        {
            Drop(template);
            yield return BetweenDrops;
        }
    }
}
