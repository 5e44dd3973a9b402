/*
 * Plays one authored timeline to its end and checks its tracks and its cue on the way, with tweens
 * paused to show that the timeline runs on without them.
 */
namespace Vyr.Engine.Tests;

public sealed class TimelineTests : EngineTest
{
    [Fact]
    public void ShowsMovesAndCuesItsObjectsWhileTweensArePausedAndTidiesUpAtTheEnd()
    {
        Write("Raid", """
            Timeline:
              duration: 2
              tracks: { target: ^Plane, active: [0.5, 9], x: [[0, 0], [2, 8]] }
              cues: { at: 1.5, call: ^Bomb -> SetActive(true) }
            children:
              Plane: {}
              Bomb: { active: false }
            """);
        var raid = Resources.Load<SceneObject>("Raid").Instantiate().Require<Timeline>();
        var (plane, bomb) = (raid.Transform.Children[0].SceneObject, raid.Transform.Children[1].SceneObject);
        raid.Play();
        Tweens.PauseAll();
        Assert.Equal((true, false), (raid.IsPlaying, plane.IsActive));

        // One second in, the plane is halfway between the keys 0 and 8. The next stretch passes
        // the duration of 2, which switches the plane off although its active span runs to 9,
        // while the bomb stays as the cue left it.
        StepSeconds(1);
        Assert.Equal((true, false), (plane.IsActive, bomb.IsActive));
        Assert.Equal(4, plane.Transform.Position.X, 0.01f);

        StepSeconds(1.1f);
        Assert.Equal((false, false, true), (raid.IsPlaying, plane.IsActive, bomb.IsActive));
    }
}
