/*
 * Checks when components hear their hooks and when objects come and go, mostly by comparing the
 * calls a Recorder has noted. Creation and enabling happen at once when a component is added to an
 * active object, while the other hooks and destruction come with Step. The scene tests write small
 * scene files and look at the roots left after loading.
 */
namespace Vyr.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var parent = new SceneObject("Parent");
        var recorder = new SceneObject("Child", parent.Transform).Add<Recorder>();
        Assert.Equal(["created", "enabled"], recorder.calls);

        parent.Destroy();
        // Destroying twice must not repeat the last two hooks. Until the step ends the object
        // still exists, and it still gets its start and frame hooks.
        parent.Destroy();
        Assert.True(recorder.Exists());
        Step(2);

        Assert.Equal(["created", "enabled", "started", "step", "frame", "after", "disabled", "destroyed"], recorder.calls);
        Assert.False(recorder.Exists());
        Assert.Equal(0, Scenes.ObjectCount);
    }

    [Fact]
    public void AnInactiveChildIsCreatedWhenItIsFirstActivated()
    {
        Write("Box", "children: { Lid: { active: false, Recorder: } }");
        // Without includeInactive the search would pass over Lid, which the file makes inactive.
        var recorder = Resources.Load<SceneObject>("Box").Instantiate().GetInChildren<Recorder>(includeInactive: true)!;
        Step();
        Assert.Empty(recorder.calls);

        recorder.SceneObject.SetActive(true);
        // Switching off and on again repeats only the enabling hooks: "created" comes once.
        recorder.SceneObject.SetActive(false);
        recorder.SceneObject.SetActive(true);
        Assert.Equal(["created", "enabled", "disabled", "enabled"], recorder.calls);
    }

    [Fact]
    public void AFrameSurvivesChangesAndExceptionsDuringItsWalk()
    {
        var first = new SceneObject("First").Add<Recorder>();
        var second = new SceneObject("Second").Add<Recorder>();
        var third = new SceneObject("Third").Add<Recorder>();
        Recorder? newcomer = null;
        // The callback runs while the engine is walking the frame hooks. It disables a component
        // whose turn is still to come, adds a new one and then throws. The newcomer misses this
        // frame's "frame" hook but still gets "started" and "after".
        first.inside = hook =>
        {
            if (hook != "frame")
                return;
            second.Enabled = false;
            newcomer = new SceneObject("New").Add<Recorder>();
            throw new InvalidOperationException("Oops");
        };
        Step();

        Assert.DoesNotContain("frame", second.calls);
        Assert.Contains("frame", third.calls);
        Assert.Equal(["created", "enabled", "started", "after"], newcomer!.calls);
        Assert.Contains("Oops", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AChildTakenOffADoomedParentLivesOnAndADestroyedOneKeepsItsPlace()
    {
        var parent = new SceneObject("Parent") { Transform = { Position = new Vector2(3, 4) } };
        var (saved, lost) = (new SceneObject("Saved", parent.Transform), new SceneObject("Lost", parent.Transform));
        parent.Destroy();
        // Leaving the parent before the step ends lifts the doom from the child, and its world
        // position of (3, 4) is kept.
        saved.Transform.SetParent(null);
        Step();

        Assert.True(saved.Exists() && !saved.IsDoomed && !lost.Exists());
        Assert.Equal(new Vector2(3, 4), saved.Transform.Position);
        // A destroyed transform can still be read and gives its last world position.
        Assert.Equal(new Vector2(3, 4), lost.Transform.Position);
    }

    [Fact]
    public void LoadingASceneReplacesAllButWhatIsKept()
    {
        Write("Scenes/One", "children: { A: , Kept: }");
        Write("Scenes/Two", "children: { B: { children: { C: } } }");
        Scenes.Load("One");
        Scenes.Find("/Kept")!.KeepAcrossLoads();
        // An object made by code belongs to no scene file, yet the load removes it too.
        _ = new SceneObject("Spawned");

        var load = Scenes.LoadAsync("Two");
        Step();

        Assert.True(load.IsDone);
        Assert.Equal(["Kept", "B"], Scenes.Roots.Select(root => root.Name));
        Assert.NotNull(Scenes.Find("/B/C"));
        // A leading slash starts the path at the roots, so C is found only by way of B.
        Assert.Null(Scenes.Find("/C"));
    }

    [Fact]
    public void AWorldAngleUnderAMirroredParentTurnsAfterTheMirroring()
    {
        var parent = new SceneObject("Body") { Transform = { LocalScale = new Vector2(-1, 1) } };
        var turret = new SceneObject("Turret", parent.Transform).Transform;
        turret.Angle = 210;

        Assert.Equal(210, turret.Angle, 3);
        // Mirroring turns the x axis to 180 degrees, and the turn of 210 is applied after that:
        // 390, which is 30.
        Assert.Equal(30, Maths.AngleOf(turret.TransformVector(Vector2.UnitX)), 3);
    }
}
