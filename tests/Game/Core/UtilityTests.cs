/*
 * Checks small helpers one by one: version comparison, weighted rolls, angles, frame animation,
 * delayed calls, the log and named timers. Most tests need no booted game; those that depend on
 * frames step the host by hand.
 */
namespace Vyr.Tests;

public sealed class UtilityTests : GameTest
{
    [Theory]
    [InlineData("1.2.10.7", "1.2.9.99", true)]
    [InlineData("2.0.0.0", "1.9.9.9", true)]
    [InlineData("1.2.10.8", "1.2.10.7", false)]
    [InlineData("1.1.99.0", "1.2.0.0", false)]
    public void VersionsCompareByTheirFirstThreeNumbers(string version, string other, bool isNewer) =>
        Assert.Equal(isNewer, new Version(version).IsNewerThan(new Version(other)));

    [Fact]
    public void ARollFollowsItsWeights()
    {
        var roll = new ChanceRoll();
        foreach (var weight in (float[])[1, 0, 3])
            roll.Add(weight);
        var picks = Enumerable.Range(0, 2000).Select(_ => roll.Roll()).ToList();
        Assert.DoesNotContain(1, picks);
        // Index 2 holds 3 of 4 parts, so 1500 of 2000 rolls are expected. The standard deviation
        // is about 19, which makes a chance miss by 100 very unlikely.
        Assert.InRange(picks.Count(pick => pick == 2), 1400, 1600);
    }

    [Fact]
    public void ATakeAwayRollRunsOut()
    {
        var roll = new ChanceRoll(takeAway: true);
        roll.Add(1);
        roll.Add(0);
        // Each roll removes its entry. The weightless one comes up only when nothing else is left,
        // and an empty roll gives -1.
        Assert.Equal([0, 1, -1], [roll.Roll(), roll.Roll(), roll.Roll()]);
    }

    [Fact]
    public void AnglesRunCounterClockwiseAndOppositeDirectionsInterpolate()
    {
        Assert.Equal(270, new Vector2(0, -1).Degrees(), 0.001);
        Assert.Equal(-90, new Vector2(0, -1).Degrees180(), 0.001);
        Assert.Equal(30, Vector2.UnitX.Slerp(Vector2.UnitY, 1f / 3).Degrees(), 0.01);
        // A straight blend of opposite directions would be the zero vector at the middle; the
        // result must keep length 1.
        Assert.Equal(1, Vector2.UnitX.Slerp(-Vector2.UnitX, 0.5f).Length(), 0.001);
    }

    /// <summary>
    /// Each digit is the index of the frame shown. Played once, the animation rests on frame 2 and
    /// ends once; with a loop count of 2 it does so after 012012. Back and forth it turns without
    /// repeating the end frames. Backward it starts over after frame 0 and reports no end, even
    /// with loop off.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, false, "0122222", 1)]
    [InlineData(true, 2, false, false, "0120122", 1)]
    [InlineData(true, 0, true, false, "0121012", 0)]
    [InlineData(false, 0, false, true, "2102102", 0)]
    public void ASimpleAnimationShowsItsFramesInOrder(
        bool loop, int loopCount, bool pingpong, bool backward, string expected, int ends)
    {
        var owner = new SceneObject("Effect");
        var renderer = owner.Add<SpriteRenderer>();
        var animation = owner.Add<SimpleAnimation>();
        animation.frames = [.. Resources.Load<SpriteClip>("Art/Effects/Explosions/Fire:small").Frames.Take(3)];
        (animation.loop, animation.loopCount, animation.pingpong) = (loop, loopCount, pingpong);
        var ended = 0;
        animation.AniDone += () => ended++;
        if (backward)
            animation.PlayBackward();
        else
            animation.Play();

        var shown = "";
        // The first look comes after 3 steps and the others 6 apart, which puts them in the middle
        // of a frame's time, away from the changes.
        for (Step(3); shown.Length < expected.Length; Step(6))
            shown += Array.IndexOf(animation.frames, renderer.Sprite);

        Assert.Equal((expected, ends), (shown, ended));
    }

    [Fact]
    public void NextFrameMeansTheEndOfThisFrameFromAnyThread()
    {
        List<string> calls = [];
        CoHelper.NextFrames(() => calls.Add("third"), 3);
        var worker = new System.Threading.Thread(() => CoHelper.NextFrame(() => calls.Add($"main: {MainThread.IsCurrent}")));
        worker.Start();
        // Joining makes sure that the worker's call is queued before the first step; the call
        // itself must still run on the main thread.
        worker.Join();
        Step(2);
        Assert.Equal(["main: True"], calls);
        Step();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void TheLogGrowsByTwentyRowsAndTimersShareSlotsByName()
    {
        // A fixed local time makes the row's prefix predictable: its parts are written without
        // leading zeros.
        Time.StartedAtUtc = new DateTime(2030, 1, 1, 9, 5, 3, 7, DateTimeKind.Local).ToUniversalTime();
        for (var row = 0; row < 21; row++)
            ZLogger.Log(row);
        Assert.Equal((21, 40), (ZLogger.GetLogCount(), ZLogger.GetLogSize()));
        Assert.Equal(["[9:5:3:7@0] ", "0"], ZLogger.GetLog(0)!);

        CodeTimer.Start();
        CodeTimer.Start("Tim");
        Assert.Equal(["Tim"], CodeTimer.GetNames().OfType<string>());
        // Names must match as a whole: "Tim" has a timer, "Timer" has none and gives -1.
        Assert.Equal(-1, CodeTimer.GetElapsedTime("Timer"));
    }
}
