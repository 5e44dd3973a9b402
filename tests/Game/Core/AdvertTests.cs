/*
 * Checks the reward video flow and the daily quota of videos. The constructor records the three
 * outcome messages in order, and the tests compare that list with what they expect. Some tests run
 * the built-in interlude; others install FakeBridge before booting, so that they decide when a
 * video is ready or fails. The quota tests set the clock and the stored preferences instead.
 */
namespace Vyr.Tests;

public sealed class AdvertTests : GameTest
{
    private readonly List<string> results = [];

    public AdvertTests()
    {
        foreach (var type in (string[])[MessageNames.VIDEO_COMPLETE, MessageNames.VIDEO_CLOSED, MessageNames.VIDEO_FAILED])
            Messages.Listen(type, message => results.Add(message.Type), "TEST");
    }

    [Fact]
    public void TheInterludeBlocksInputThenCompletesAndClosesOnce()
    {
        Driver.Boot();
        App.AdProvider.CheckRewardAdLoaded();
        // With game time stopped, 2.5 seconds of steps bring no result, though 2 seconds suffice
        // once the scale is 1 again. The interlude therefore counts in scaled time.
        Time.Scale = 0;
        Assert.True(App.AdProvider.ShowRewardAd("TEST"));
        StepSeconds(2.5f);
        Input.Set(Key.Escape, down: true);
        Assert.False(Input.AnyPressed);
        Assert.Empty(results);

        Time.Scale = 1;
        StepSeconds(2);

        Assert.Equal([MessageNames.VIDEO_COMPLETE, MessageNames.VIDEO_CLOSED], results);
        Assert.False(Input.IsSuspended);
        Assert.True(App.AdProvider.ShowRewardAd("TEST"));
    }

    [Fact]
    public void AVideoThatIsNotReadyIsKeptAndThePlayerIsTold()
    {
        var videos = BootWithFakeVideos();
        Assert.False(App.AdProvider.ShowRewardAd("TEST"));
        StepUntil(() => Scenes.FindAll<Label>().Any(label => label.Text.StartsWith("Supplies are not ready")), 2);

        videos[0].IsReady = true;
        Assert.True(App.AdProvider.ShowRewardAd("TEST"));
        Step();
        // Single also proves that the refused first request did not make the provider create
        // another video.
        Assert.True(Assert.Single(videos).WasShown);
    }

    [Fact]
    public void AFailedShowIsReportedButAFailedLoadOnlyReloads()
    {
        var videos = BootWithFakeVideos();
        videos[0].IsReady = true;
        App.AdProvider.ShowRewardAd("TEST");
        videos[0].Listener.onVideoAdFailed("skipped");
        StepSeconds(1.1f);
        Assert.Equal(2, videos.Count);

        // This second video was never shown, so its failure counts as a failed load: a third video
        // is created, but no message joins the one from the failed show.
        videos[1].Listener.onVideoAdFailed("no fill");
        StepSeconds(1.1f);

        Assert.Equal([MessageNames.VIDEO_FAILED], results);
        Assert.Equal(3, videos.Count);
    }

    /// <summary>
    /// Refills fall at local midnight and noon. Used up at 00:05, the quota is still empty at 11:00
    /// with one hour to go, and full at 12:00. In the third row the clock goes back from 13:00 to
    /// 09:00 on the same day, which must not refill it.
    /// </summary>
    [Theory]
    [InlineData("00:05", "11:00", 0, "01:00:00")]
    [InlineData("00:05", "12:00", 5, "12:00:00")]
    [InlineData("13:00", "09:00", 0, "03:00:00")]
    [InlineData("11:00", "23:59:30", 5, "00:00:30")]
    public void TheQuotaRefillsEveryHalfDay(string usedUpAt, string checkedAt, int left, string untilRefill)
    {
        var counter = App.WatchAdCounter;
        SetClock(usedUpAt);
        counter.Check();
        // Seven tries, of which five succeed, leave the quota at zero.
        Assert.Equal(5, Enumerable.Range(0, 7).Count(_ => counter.ReduceCount()));

        SetClock(checkedAt);
        // A new counter has to take its state from what the first one stored, as after a restart.
        counter = new WatchAdCounter();
        counter.Check();

        Assert.Equal((left, untilRefill), (counter.GetCount(), counter.GetRemainTime()));
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    public void ADamagedResetTimeRefillsTheQuota(string stored)
    {
        Preferences.SetString(WatchAdCounter.TIME_KEY, stored);
        // The stored count is 0, so the 5 below can come only from a refill.
        Preferences.SetInt(WatchAdCounter.COUNT_KEY, 0);
        App.WatchAdCounter.Check();
        Assert.Equal(5, App.WatchAdCounter.GetCount());
    }

    /// <summary>
    /// The parsed time has no zone and is converted as local time, so the half-day limits hold on a
    /// machine in any time zone.
    /// </summary>
    private static void SetClock(string localTime) =>
        Time.StartedAtUtc = DateTime.Parse($"2030-01-15 {localTime}").ToUniversalTime();

    private List<FakeVideo> BootWithFakeVideos()
    {
        var bridge = new FakeBridge();
        // The bridge has to be in place before the provider asks for its first video. The returned
        // list is live: videos created later show up in it.
        ZelqContext.GetInstance().Bridge = bridge;
        Driver.Boot();
        App.AdProvider.CheckRewardAdLoaded();
        return bridge.Videos;
    }

    private sealed class FakeBridge : DesktopAdBridge
    {
        public List<FakeVideo> Videos { get; } = [];

        public override IAdvert CreateRewardVideo(string posId, IZelqRewardVideoAdListenerEx listener)
        {
            Videos.Add(new FakeVideo(listener));
            return Videos[^1];
        }
    }

    private sealed class FakeVideo(IZelqRewardVideoAdListenerEx listener) : IAdvert
    {
        public IZelqRewardVideoAdListenerEx Listener => listener;

        public bool IsReady { get; set; }

        public bool WasShown { get; private set; }

        /// <summary>
        /// Calls no listener, so a test reports the outcome itself through Listener.
        /// </summary>
        public void Show() => WasShown = true;
    }
}
