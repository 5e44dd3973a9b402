/*
 * Plays small clips through a sprite player and an animator and checks the pictures, events and
 * states that come out. The constructor writes a sheet of eight frames and an animator file, and
 * makes an actor whose Ears component records each Hear event. The clip tests add a SpritePlayer
 * to that actor, while the animator tests load their own copy from the file. Pictures are told
 * apart by the X of the shown sprite's region, which here equals the frame's number.
 */
namespace Vyr.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    private readonly SceneObject actor;
    private readonly Ears ears;

    public AnimationTests()
    {
        // The event at 3 lies past the last picture of a three-picture clip, so it marks the
        // clip's end. Nothing on the actor has an Unheard method, and sending that event must do
        // no harm.
        ClipEvent[] events = [new(0, "Hear", 0), new(1, "Hear", 1), new(2, "Hear", 2), new(3, "Hear", 99), new(1, "Unheard")];
        TestSheet.Save("Art/Actor", new SheetFile
        {
            Frames = [.. Enumerable.Range(0, 8).Select(TestSheet.Frame)],
            Clips =
            [
                new("once", [0, 1, 2], 10, Loop: false, events),
                new("loop", [0, 1, 2], 10, Loop: true, events),
                new("idle", [3], 10, Loop: true),
                new("move_8", [6, 7], 10, Loop: true),
                new("move_0", [4, 5], 10, Loop: true),
            ],
        });
        Write("Actor", """
            Animator:
              sheet: Art/Actor
              states:
                die: { clip: once, on: die, hold: true }
                dash: { clip: loop, on: start_dash, until: stop_dash, behaviours: KeepsDashFlag }
                flinch: { clip: once, on: hurt }
                move: { when: [is_moving, not is_stuck] }
                idle: {}
            """);
        actor = new SceneObject("Actor");
        ears = actor.Add<Ears>();
    }

    /// <summary>
    /// The looping case ends at 1.5 rounds, or 4.5 pictures of three a round, so it hears 0, 1, 2,
    /// the end, then 0 and 1 again. The other clip stops at its end, at time 1.
    /// </summary>
    [Theory]
    [InlineData("once", new[] { 0, 1, 2, 99 }, false, 1f)]
    [InlineData("loop", new[] { 0, 1, 2, 99, 0, 1 }, true, 1.5f)]
    public void AFrameThatSkipsPicturesSendsAllTheirEvents(string clip, int[] heard, bool isPlaying, float time)
    {
        var player = actor.Add<SpritePlayer>();
        player.Play(Clip(clip), speed: 27);
        Assert.Equal([0], ears.Heard);

        Step();

        Assert.Equal(heard, ears.Heard);
        Assert.Equal(isPlaying, player.IsPlayingClip(Clip(clip)));
        Assert.Equal(time, player.NormalizedTime, 0.001f);
    }

    [Fact]
    public void AHandlerMayReplaceTheClip()
    {
        var player = actor.Add<SpritePlayer>();
        // The handler runs in the middle of a step that still has events 2 and 99 to pass; once
        // the clip is replaced, neither may be sent.
        ears.OnOne = () => player.Play(Clip("idle"));
        player.Play(Clip("once"), speed: 27);

        Step();

        Assert.Equal([0, 1], ears.Heard);
        Assert.Equal(3, ShownBy(player));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void NodesFollowTheFrameAndTheMirror()
    {
        var player = actor.Add<SpritePlayer>();
        player.Play(Clip("idle"));
        actor.Transform.Position = new Vector2(10, 0);
        actor.Transform.LocalScale = new Vector2(-1, 1);

        // The node is read when asked for, so the move made after Play counts without a step. The
        // mirror turns an offset of (3, 1) into (-3, 1), hence 10 - 3 = 7, and an angle of 30 into
        // 180 - 30 = 150. Node 5 falls back to the actor's own position.
        Assert.Equal(new Vector2(7, 1), player.GetPosition(0));
        Assert.Equal(150, player.GetAngle(0), 0.01f);
        Assert.Equal(new Vector2(10, 0), player.GetPosition(5));
    }

    [Fact]
    public void AnAnimatorTurnsWithoutLosingItsStride()
    {
        var animator = Resources.Load<Animator>("Actor").Instantiate();
        animator.Enabled = false;
        animator.SetBool(Animator.Hash("is_moving"), true);
        // At 10 pictures a second, 0.15 s reaches the second picture of move_0, frame 5. Turning
        // to move_8 keeps that place and shows frame 7, where a restart would show 6.
        animator.Advance(0.15f);
        Assert.Equal(5, ShownBy(animator));

        animator.SetInt(Animator.Hash("direction"), 10);
        animator.Advance(0);
        Assert.Equal(7, ShownBy(animator));

        animator.SetBool(Animator.Hash("is_stuck"), true);
        animator.Advance(0);
        Assert.Equal("idle", animator.StateName);
    }

    /// <summary>
    /// A stop_dash sent before start_dash does not cancel it. The flinch ends with its clip of 0.3
    /// s, while die holds after its own.
    /// </summary>
    [Theory]
    [InlineData("start_dash", "dash", "dash")]
    [InlineData("start_dash stop_dash", "idle", "idle")]
    [InlineData("stop_dash start_dash", "dash", "dash")]
    [InlineData("hurt", "flinch", "idle")]
    [InlineData("hurt die", "die", "die")]
    public void TriggersEnterStatesThatLastAsAuthored(string triggers, string atOnce, string later)
    {
        var animator = Resources.Load<Animator>("Actor").Instantiate();
        foreach (var trigger in triggers.Split(' '))
            animator.SetTrigger(trigger);

        Step();
        Assert.Equal(atOnce, animator.StateName);
        StepSeconds(1);
        Assert.Equal(later, animator.StateName);
        Assert.Equal(later == "dash", animator.GetBool(Animator.Hash("is_dashing")));

        animator.SetTrigger("stop_dash");
        Step();
        Assert.False(animator.GetBool(Animator.Hash("is_dashing")));
    }

    private static SpriteClip Clip(string name) => Resources.Load<SpriteClip>($"Art/Actor:{name}");

    private static int ShownBy(Component player) => (int)player.Require<SpriteRenderer>().Sprite!.Region.X;

    private sealed class Ears : Component
    {
        public List<int> Heard { get; } = [];
        public Action? OnOne { get; set; }

        public void Hear(int value)
        {
            // Recorded before OnOne runs, so the value 1 is in the list even when the handler
            // replaces the clip.
            Heard.Add(value);
            if (value == 1)
                OnOne?.Invoke();
        }
    }

    public sealed class KeepsDashFlag : StateBehaviour
    {
        public override void WhenEntered(Animator animator) => animator.SetBool(Animator.Hash("is_dashing"), true);

        public override void WhenExited(Animator animator) => animator.SetBool(Animator.Hash("is_dashing"), false);
    }
}
