namespace Vyr;

/// <summary>Plays the octopus's super skill: it swims home and waits, out of harm's way, while phantoms fight for it.</summary>
public sealed class OctopusScript : BossScript
{
    /// <summary>The skill goes on wherever the octopus is by then, so that a way that is barred cannot hang the fight.</summary>
    private const float LongestSwimSeconds = 5;

    private static readonly Color Withdrawn = new(0.6f, 0.6f, 0.8f, 0.4f);

    [Authored] private SpritePlayer body = null!;
    [Authored] private Look look = null!;
    [Authored] private Look enragedLook = null!;
    [Authored] private int phantoms;
    [Authored] private float phantomSeconds;
    [Authored] private float phantomDistance;
    [Authored] private BoundEvent? onConjure;

    private Vector2 home;
    private bool hasArrived;

    private Octopus Octopus => (Octopus)Boss;

    /// <summary>Changes its colour, and adds a phantom to every later skill.</summary>
    public void Enrage()
    {
        look = enragedLook;
        phantoms++;
        body.Play(look.move);
    }

    protected override void Declare()
    {
        base.Declare();
        OnRun(Octopus.SuperSkillEvent, SuperSkill);
        On(Octopus.MoveOverEvent, () => hasArrived = true);
    }

    protected override Steps Entrance()
    {
        home = Boss.Location;
        return base.Entrance();
    }

    private Steps SuperSkill()
    {
        Withdraw(true);
        yield return null;
        yield return Wait.For(SwimHome());

        body.Play(look.conjure);
        onConjure?.Invoke();
        var conjured = Conjure();
        yield return Wait.While(() => Stage.IsPaused || conjured.Exists(phantom => phantom.Exists()));

        body.Play(look.move);
        Withdraw(false);
        Octopus.ClearAnger();
        Octopus.IsPlayingSuperSkill = false;
    }

    private void Withdraw(bool isWithdrawn)
    {
        Octopus.Invincible = isWithdrawn;
        Octopus.EnableCollision(!isWithdrawn);
        Octopus.DefaultBodyColor = isWithdrawn ? Withdrawn : Color.White;
        Octopus.SetMainColor(Octopus.DefaultBodyColor);
    }

    private Steps SwimHome()
    {
        hasArrived = false;
        var swim = Octopus.SuperSkillMoveTo(home);
        float limit = Stage.StageTime + LongestSwimSeconds;
        yield return Wait.Until(() => !Stage.IsPaused && (hasArrived || Stage.StageTime > limit));
        swim.Stop();
    }

    private List<Octopus> Conjure()
    {
        List<Octopus> conjured = [];
        float firstAngle = Rng.Range(0f, 360f);
        for (int i = 0; i < phantoms; i++)
        {
            var offset = Maths.Direction(firstAngle + 360f * i / phantoms) * phantomDistance;
            var phantom = Octopus.InstantiatePhantom(Octopus.Location + offset).Require<Octopus>();
            phantom.TimeSelfDestruction(phantomSeconds);
            conjured.Add(phantom);
        }

        return conjured;
    }

    /// <summary>The clips of one colouring.</summary>
    public sealed class Look
    {
        public SpriteClip move = null!;
        public SpriteClip conjure = null!;
    }
}
