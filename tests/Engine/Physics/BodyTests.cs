/*
 * Checks how bodies move: pushed by position, velocity, force or joint, stopped by walls, asleep,
 * and drawn between physics steps. Each test builds its scene with the helpers of PhysicsTest,
 * steps the world, and compares positions with sums that can be done by hand. Sixty steps make up
 * one second, so a speed of 3 covers 3 units in Step(60).
 */
namespace Vyr.Engine.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyMovedByPositionGlidesAlongTilesWithoutSnaggingOrSinking(bool boxes)
    {
        // The tiles meet at whole numbers of x with their lower sides at y = 1, forming a ceiling
        // full of seams, each of which could catch a sliding body.
        for (var x = -1; x < 12; x++)
        {
            if (boxes)
                Make("tile", "Wall", new Vector2(x + 0.5f, 1.5f), new BoxCollider());
            else
                Wall(new(x, 1), new(x + 1, 1));
        }

        // At y = 0.6 the actor's radius of 0.4 just touches the tiles at y = 1.
        var actor = Actor("actor", new Vector2(0, 0.6f));
        Step();
        for (var step = 1; step <= 100; step++)
        {
            // Each step pushes as far into the tiles as along them. The sideways part must survive
            // in full, 8 units after 100 steps, while the upward part is undone each time.
            actor.Position += new Vector2(0.08f, 0.08f);
            Step();
            Assert.Equal(0.08f * step, actor.Position.X, 0.02f);
            Assert.Equal(0.6f, actor.Position.Y, 0.012f);
        }
    }

    /// <summary>One step of a number that is not one would otherwise leave the body, and whatever follows it, nowhere for good.</summary>
    [Theory]
    [InlineData("place")]
    [InlineData("speed")]
    [InlineData("push")]
    public void ABodyGivenAPlaceOrSpeedThatIsNotANumberStaysWhereItWasStoppedAndMovesOnAfterwards(string what)
    {
        var actor = Actor("actor", new Vector2(3, 4));
        Step();
        // Only x is not a number, yet the whole change must be dropped, y included.
        var nowhere = new Vector2(float.NaN, 0);
        switch (what)
        {
            case "place": actor.Position = nowhere; break;
            case "speed": actor.Velocity = nowhere; break;
            default: actor.AddForce(nowhere); break;
        }

        Step(3);
        Assert.Equal((new Vector2(3, 4), Vector2.Zero), (actor.Position, actor.Velocity));

        // The body must still be usable afterwards: half a second at speed 6 takes it from x = 3
        // to x = 6.
        actor.Velocity = new Vector2(6, 0);
        StepSeconds(0.5f);
        Assert.Equal(6, actor.Position.X, 0.3f);
    }

    [Fact]
    public void WallsAndBodiesThatAreDestroyedAreNotKeptAliveByThePhysicsWorld()
    {
        // The objects are made in a method of their own, so that no local variable here can keep
        // them alive.
        var gone = MakeAndDestroy();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the first had to leave for finalizers.
        GC.Collect();

        Assert.All(gone, made => Assert.False(made.IsAlive));
    }

    /// <summary>
    /// Inlined into the test, the method's locals could remain reachable during the collection and
    /// make it fail for no reason.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private List<WeakReference> MakeAndDestroy()
    {
        SceneObject[] made = [Make("crate", "Wall", new Vector2(3, 0), new BoxCollider()), Actor("actor", default).SceneObject];
        Step();
        Array.ForEach(made, static made => made.Destroy());
        // Destruction waits for the end of the frame, so the objects are only gone after this
        // step.
        Step();
        // A search's results stay until the next search, which a running game makes every frame.
        Physics.OverlapCircle(new Vector2(50, 50), 1, Layers.Mask("Wall"));
        return [.. made.Select(static made => new WeakReference(made))];
    }

    [Fact]
    public void ATriggerThatIsHeldPassesActorsButNotWalls()
    {
        Wall(new(4, -5), new(4, 5));
        Actor("other", new Vector2(2, 0));
        var dasher = Actor("dasher", default);
        Step();

        // As a trigger the dasher would pass through everything. HeldBy brings back only the
        // walls, so it passes the actor at x = 2 and stops at 4 - 0.4 = 3.6, still reporting the
        // wall as a trigger contact.
        dasher.Require<Collider>().IsTrigger = true;
        (dasher.HeldBy, dasher.Velocity) = (Layers.Mask("Wall"), new Vector2(50, 0));
        Step(20);

        Assert.Equal(3.6f, dasher.Position.X, 0.02f);
        Assert.Contains("dasher+wall", Heard);
    }

    [Fact]
    public void ASleepingBodyStaysPutUntilAForceWakesIt()
    {
        var (sleeper, rammer) = (Actor("sleeper", default), Actor("rammer", new Vector2(-1, 0)));
        (sleeper.Mass, sleeper.Velocity, rammer.Velocity) = (10, Vector2.One, new Vector2(5, 0));
        // Sleeping drops the velocity set above, and the rammer's hit must not wake the body.
        sleeper.Sleep();
        Step(30);
        Assert.Equal(default, sleeper.Position);

        // The impulse changes the velocity at once, by 20 / 10 = 2. The plain force waits for the
        // next step and adds 600 / 10 / 60 = 1, so the body then moves at 3 for one second.
        sleeper.AddForce(new Vector2(20, 0), ForceMode.Impulse);
        sleeper.AddForce(new Vector2(600, 0));
        Assert.Equal(2, sleeper.Velocity.X);
        Step(60);
        Assert.Equal(3, sleeper.Position.X, 0.02f);
    }

    [Fact]
    public void AHeavyBodyShovesALightOne()
    {
        var (heavy, light) = (Actor("heavy", default), Actor("light", new Vector2(1, 0)));
        (heavy.Mass, heavy.Velocity) = (1000, new Vector2(3, 0));

        Step(60);

        Assert.Equal(3, heavy.Position.X, 0.05f);
        // Two radii of 0.4 keep the centres 0.8 apart, so with the heavy body at 3 the light one
        // must be near 3.8 or further on.
        Assert.True(light.Position.X > 3.7f);
    }

    [Fact]
    public void AJointedChildTrailsItsCarrierAndCanBeLinkedAgain()
    {
        var (leader, post) = (Actor("leader", default), Actor("post", new Vector2(20, 0)));
        leader.Mass = post.Mass = 1000;
        var joint = new Joint { ConnectedBody = leader, Length = 1, Slack = true };
        // Ghost meets no other layer, so only the joint and the drag act on the drone.
        var drone = Make("drone", "Ghost", new Vector2(0, 1), new Body { Drag = 8 }, joint);
        drone.Transform.SetParent(leader.Transform);

        for (var step = 0; step < 120; step++)
        {
            leader.Position += new Vector2(0.08f, 0);
            Step();
        }

        // Although it is the leader's child, the drone is not carried along rigidly: it is dragged
        // behind at the joint's full length of 1.
        Assert.Equal(-1, drone.Transform.LocalPosition.X, 0.05f);

        // Switching off and on must leave the joint in working order, so that it can be tied to
        // another body afterwards.
        drone.SetActive(false);
        drone.SetActive(true);
        joint.ConnectedBody = post;
        Step(120);
        Assert.InRange(Vector2.Distance(drone.Transform.Position, post.Position), 0, 1.05f);
    }

    [Fact]
    public void AMovingBodyIsDrawnEvenlyBetweenSteps()
    {
        var actor = Actor("actor", default);
        actor.Velocity = new Vector2(6, 0);
        Step(2);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = actor.Position + actor.Transform.DrawOffset;
            // These frames are shorter than a physics step, so some pass without one. DrawOffset
            // has to make up the difference, so that the drawn place moves 6 / 144 each frame.
            Runtime.Step(1f / 144);
            Assert.Equal(6f / 144, (actor.Position + actor.Transform.DrawOffset - before).X, 1e-3f);
        }
    }
}
