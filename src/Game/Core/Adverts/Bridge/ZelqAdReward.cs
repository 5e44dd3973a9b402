/*
 * Requests a rewarded video on construction and sets a logging listener between the bridge and the
 * caller's own. On the desktop the loaded callback arrives before the constructor returns, so the
 * caller's listener cannot yet count on a reference to this object.
 */
namespace Vyr;

/// <summary>One rewarded video. Its callbacks are logged and passed on.</summary>
public sealed class ZelqAdReward(string posId, IZelqRewardVideoAdListenerEx? listenerEx)
    : ZelqShownAd(Bridge.CreateRewardVideo(posId, new ZelqRewardVideoAdListener(listenerEx)))
{
    public readonly IZelqRewardVideoAdListenerEx? listenerEx = listenerEx;

    private sealed class ZelqRewardVideoAdListener(IZelqRewardVideoAdListenerEx? listenerEx) : IZelqRewardVideoAdListenerEx
    {
        public void onVideoAdLoaded() => Logged(nameof(onVideoAdLoaded))?.onVideoAdLoaded();

        public void onVideoAdShow() => Logged(nameof(onVideoAdShow))?.onVideoAdShow();

        public void onVideoAdFailed(string message) => Logged(nameof(onVideoAdFailed))?.onVideoAdFailed(message);

        public void onVideoAdClicked() => Logged(nameof(onVideoAdClicked))?.onVideoAdClicked();

        public void onVideoAdClosed() => Logged(nameof(onVideoAdClosed))?.onVideoAdClosed();

        public void onVideoAdComplete() => Logged(nameof(onVideoAdComplete))?.onVideoAdComplete();

        /// <summary>
        /// Logs first, then returns the caller's listener; where that is null, the ?. ends the
        /// callback there.
        /// </summary>
        private IZelqRewardVideoAdListenerEx? Logged(string callback)
        {
            Log.Info($"-{callback}-");
            return listenerEx;
        }
    }
}
