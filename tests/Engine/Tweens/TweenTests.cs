/*
 * Checks tweens on one mover, and a TweenPlayer loaded from a resource, by stepping time and
 * reading positions or running states. The mover's tweens run from their creation without a
 * separate start, so it matters whether one is made before or after PauseAll.
 */
namespace Vyr.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Transform mover = new SceneObject("Mover").Transform;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, ease.Apply(0), 0.001f);
            Assert.Equal(1, ease.Apply(1), 0.001f);
            // Over a step of 0.01 an ease may change by 0.06 at most. The limit of 0.99 keeps t +
            // 0.01 from passing 1.
            for (var t = 0f; t < 0.99f; t += 0.01f)
                Assert.Equal(ease.Apply(t), ease.Apply(t + 0.01f), 0.06f);
        }
    }

    [Fact]
    public void WaitsOutItsDelayThenLoopsBackAndForthAndEndsOnce()
    {
        var ends = 0;
        mover.TweenLocalY(4, 1).Eased(Ease.Linear).Delayed(0.5f).Looped(2, LoopStyle.Yoyo).Then(() => ends++);

        // The delay leaves 0, the way up gives 2 and 4, the way back gives 2 and 0, and the last
        // entry shows that the mover then stays there.
        foreach (var expected in (float[])[0, 2, 4, 2, 0, 0])
        {
            StepSeconds(0.5f);
            Assert.Equal(expected, mover.LocalPosition.Y, 0.01f);
        }

        Assert.Equal(1, ends);
    }

    [Fact]
    public void PausingFreezesOnlyScaledTweensThatExistAndLeavesThemUnfinished()
    {
        var frozen = mover.TweenLocalY(1, 0.1f);
        var inRealTime = mover.TweenProgress(0.1f, _ => { }).InRealTime();
        Tweens.PauseAll();
        // Created after PauseAll, so it runs to its end, as the real-time tween does.
        var later = mover.TweenScale(new Vector2(2), 0.1f);
        StepSeconds(1);
        Assert.Equal((true, false, false), (frozen.IsRunning, inRealTime.IsRunning, later.IsRunning));
        Assert.Equal(0, mover.LocalPosition.Y);

        Tweens.ResumeAll();
        StepSeconds(1);
        Assert.Equal(1, mover.LocalPosition.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EndsWithoutItsCallbackWhenStoppedOrWhenItsOwnerGoes(bool destroy)
    {
        var tween = mover.TweenLocalY(1, 0.5f).Then(() => Assert.Fail("The tween finished."));
        if (destroy)
            mover.SceneObject.Destroy();
        else
            mover.StopTweens();
        Step(2);
        Assert.False(tween.IsRunning);
        // Runs past the tween's 0.5 seconds, so that a callback still pending would fail the test.
        StepSeconds(1);
    }

    [Fact]
    public void AnAuthoredTweenTurnsBackFromWhereItStands()
    {
        Write("Gate", "position: [1, 1]\nTweenPlayer: { moveBy: [0, 2], ease: Linear, playWhenEnabled: false }");
        var gate = Resources.Load<SceneObject>("Gate").Instantiate().Require<TweenPlayer>();
        gate.PlayForward();
        StepSeconds(0.5f);
        Assert.Equal(2, gate.Transform.Position.Y, 0.01f);

        // Half of the move took 0.5 seconds, so the way back from here is over within 0.6.
        // Starting from the far end would take a whole second, and the player would still be
        // running.
        gate.PlayBackward();
        StepSeconds(0.6f);
        Assert.False(gate.IsPlaying);
        Assert.Equal(Vector2.One, gate.Transform.Position);
    }
}
