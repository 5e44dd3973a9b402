/*
 * Checks what colliders report to listeners: which side hears, in what order, and what happens
 * when a handler or a test removes an object midway. Listeners write "name+other" on entering and
 * "name-other" on leaving into the shared Heard list, so comparing that list also checks order and
 * the absence of extra calls. Contacts begin during Step, while the loss of a collider is reported
 * at once.
 */
namespace Vyr.Engine.Tests;

public sealed class ContactTests : PhysicsTest
{
    [Theory]
    [InlineData(BodyType.Dynamic)]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Static)]
    public void BothSidesHearEnterStayAndExitEvenAsleep(BodyType type)
    {
        var actor = Actor("actor", default);
        actor.Type = type;
        actor.Sleep();
        var shot = Shot("shot", new Vector2(0.3f, 0));
        // The ghost overlaps both others, but its layer meets none, so it must not appear in
        // Heard.
        Make("ghost", "Ghost", default, new CircleCollider { IsTrigger = true });

        // The first of the three steps reports the entry and the other two count as stays, hence
        // Stays is 2.
        Step(3);
        shot.Transform.Position = new Vector2(9, 0);
        Step();

        Assert.Equal(["shot+actor", "actor+shot", "shot-actor", "actor-shot"], Heard);
        Assert.Equal(2, shot.Stays);
    }

    [Fact]
    public void AFastShotMeetsTheThinWallBeforeTheActorBehindIt()
    {
        Actor("actor", new Vector2(2, 0));
        Wall(new(1, -5), new(1, 5));
        var shot = Shot("shot", default);
        shot.OnEnter = () => shot.SceneObject.SetActive(false);

        // The sweep's start must be marked before the move. The shot ends at x = 3.5, touching
        // nothing, so only the swept way can find the wall at 1. Its handler then switches the
        // shot off before the actor at 2 is reached.
        shot.Require<Collider>().SweepFromHere();
        shot.Transform.Position = new Vector2(3.5f, 0);
        Step();

        Assert.Equal(["shot+wall"], Heard);
    }

    [Fact]
    public void AShotReissuedByItsHandlerLosesItsOtherContactsAndItsSweep()
    {
        Actor("first", default);
        Actor("second", new Vector2(0.85f, 0));
        // The shot's radius of 0.1 and an actor's of 0.4 overlap within 0.5: the distances here
        // are 0.42 and 0.43, so both contacts are found in the same step.
        var shot = Shot("shot", new Vector2(0.42f, 0));
        shot.OnEnter = () =>
        {
            shot.SceneObject.SetActive(false);
            shot.SceneObject.SetActive(true);
            // The shot now counts as a new one: the pending contact with second is dropped, no
            // exit follows, and the jump past second to x = 3 reports nothing.
            shot.Transform.Position = new Vector2(3, 0);
        };

        Step(3);

        Assert.Equal(["shot+first"], Heard);
    }

    [Fact]
    public void TwoShotsThatEndOnContactAreBothTold()
    {
        // Shot a is already off when b's turn comes, yet b must still hear of the contact they
        // shared.
        foreach (var shot in new[] { Shot("a", default), Shot("b", default) })
            shot.OnEnter = () => shot.SceneObject.SetActive(false);

        Step();

        Assert.Equal(["a+b", "b+a"], Heard);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("unsimulate")]
    public void OnlyTheOtherSideHearsAtOnceThatAColliderIsGone(string how)
    {
        var actor = Actor("actor", default);
        Shot("shot", default);
        Step();
        Heard.Clear();

        // Each line changes something only in its own case and otherwise sets the value that
        // already holds.
        actor.Require<Collider>().Enabled = how != "disable";
        actor.Simulated = how != "unsimulate";
        actor.SceneObject.SetActive(how != "deactivate");
        if (how == "destroy")
            actor.SceneObject.Destroy();

        // No step has run yet, so the exit was sent at once, even for "destroy", where the object
        // itself lasts until the frame ends. The later steps must not send it again.
        Assert.Equal(["shot-actor"], Heard);
        Step(2);
        Assert.Single(Heard);
    }

    [Fact]
    public void UnloadingASceneSendsNoExits()
    {
        Write("Scenes/Empty", "children: {}");
        Actor("actor", default);
        // The kept shot outlives the actor it touches. Unlike a single Destroy, a scene change
        // must not tell it of an exit.
        Shot("shot", default).SceneObject.KeepAcrossLoads();
        Step();
        Heard.Clear();

        Scenes.Load("Empty");
        Step();

        Assert.Empty(Heard);
    }

    [Fact]
    public void AChildColliderReportsToTheObjectThatListens()
    {
        // The root has a listener but no collider, and the blade a collider but no listener, so
        // the contact has to climb to the parent.
        var root = Make("root", "Default", default, new Listener(Heard));
        Make("blade", "Shot", default, new BoxCollider { IsTrigger = true }).Transform.SetParent(root.Transform);
        Wall(new(0, -1), new(0, 1));

        Step();

        Assert.Equal(["root+wall"], Heard);
    }

    [Fact]
    public void AnObjectHearsThroughTheListenersThatItHasWhenTheContactBegins()
    {
        Actor("actor", new Vector2(3, 0));
        var shot = Make("shot", "Shot", default, new CircleCollider { Radius = 0.1f, IsTrigger = true });
        Step();
        // The listeners arrive only after the collider has been through a step, and one leaves
        // again. A list remembered from the start would miss the second or still call the first.
        var (first, second) = (new Listener(Heard), new Listener(Heard));
        shot.Add(first);
        shot.Add(second);
        first.Remove();
        Step();

        shot.Transform.Position = new Vector2(3, 0);
        Step();

        Assert.Equal(["shot+actor", "actor+shot"], Heard);
    }

    [Fact]
    public void ACollisionTellsWhereAndFromWhichSide()
    {
        var (mover, target) = (Actor("mover", default), Actor("target", new Vector2(2, 0)));
        // A kinematic target is not shoved away, so the discs meet at x = 2 - 0.4 = 1.6.
        target.Type = BodyType.Kinematic;
        mover.Velocity = new Vector2(6, 0);

        Step(30);

        var contact = mover.Require<Listener>().LastContact;
        Assert.Equal(target, contact.Other.Body);
        Assert.Equal(1.6f, contact.Point.X, 0.01f);
        // Each side gets the normal that points from the other towards itself, so the two are
        // opposite.
        Assert.Equal(-Vector2.UnitX, contact.Normal);
        Assert.Equal(Vector2.UnitX, target.Require<Listener>().LastContact.Normal);
    }

    [Fact]
    public void AWarmWorldAllocatesNothing()
    {
        Wall(new(-3, -3), new(3, -3), new(3, 3), new(-3, 3), new(-3, -3));
        // These actors carry no Listener, since its text would itself allocate memory.
        var actors = Enumerable.Range(0, 8)
            .Select(i => Make("a", "Actor", Maths.Direction(i * 45), new CircleCollider(), new Body()))
            .Select(actor => actor.Require<Body>()).ToArray();
        var shot = Make("shot", "Shot", default, new CircleCollider { IsTrigger = true });

        long allocated = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            // The first 900 frames let buffers grow to their full size, and only the last 300 are
            // measured.
            if (frame == 900)
                allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < actors.Length; i++)
                actors[i].Velocity = Maths.Direction(frame * 3 + i * 45) * 4;
            // Switching the shot off every thirtieth frame brings the adding and removing of
            // colliders into the measurement.
            shot.SetActive(frame % 30 != 0);
            shot.Transform.Position = Maths.Direction(frame * 6) * 3;
            Step();
        }

        // Under a byte a frame: a grid cell may still be entered for the first time.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 299);
    }
}
