using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// Throws short-lived sprites: sparks, smoke, debris. A pair of numbers is a range that each particle draws from.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MaxParticles = 1000;

    /// <summary>The share of its speed that a thrown particle keeps when it hits the ground.</summary>
    private const float Bounciness = 0.4f;

    // Looks have their own generator, so that changing an effect does not change how a seed plays.
    private static RandomSource random = new(0);

    private readonly List<Particle> particles = [];
    private float age;
    private float owed;
    private bool hasBurst;
    private Vector2? lastPosition;

    /// <summary>Each particle shows one of these. Without any, and without a clip, it is a square of one unit.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Played once over each particle's life.</summary>
    public SpriteClip? Clip { get; set; }

    public BlendMode Blend { get; set; }
    public bool PlayWhenEnabled { get; set; } = true;

    /// <summary>Seconds before the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Particles thrown at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the object travels.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Seconds for which the rates apply. With 0 they apply until the emitter is stopped.</summary>
    public float Duration { get; set; }

    /// <summary>Particles start anywhere within this distance.</summary>
    public float Radius { get; set; }

    /// <summary>Particles start anywhere within a box of this size.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Degrees from the object's x axis.</summary>
    public float Direction { get; set; }

    /// <summary>The width of the fan in degrees.</summary>
    public float Spread { get; set; } = 360;

    public Vector2 Lifetime { get; set; } = new(0.5f);
    public Vector2 Speed { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    public Vector2 Acceleration { get; set; }

    /// <summary>The speed at which a particle is thrown up from the ground, to fall back and bounce.</summary>
    public Vector2 Toss { get; set; }

    public float Gravity { get; set; } = 18;

    /// <summary>A factor on the sprite's own size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Above 0, a particle points along its path and is longer by this share for each unit a second.</summary>
    public float Stretch { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Evenly spaced over a particle's life, and multiplied by <see cref="Color"/>.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Otherwise particles move along with the object.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Whether more particles are still to come.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || particles.Count > 0;
    public int ParticleCount => particles.Count;

    public override Rect Bounds
    {
        get
        {
            var (extent, origin) = (new Extent(), Origin);
            foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
                extent.Include(origin + particle.Position, particle.Height + particle.Size * (1 + particle.Sprite.Bounds.Width));
            return extent.ToRect();
        }
    }

    private Vector2 Origin => InWorldSpace ? Vector2.Zero : DrawMatrix.Translation;

    public void Play() => (IsPlaying, hasBurst, age, owed, lastPosition) = (true, false, 0, 0, null);

    /// <summary>Throws no more particles, and lets the living ones finish.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(CreateParticle());
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (PlayWhenEnabled)
            Play();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Stop();
        Clear();
    }

    protected override void AfterFrame()
    {
        MoveParticles(Time.Delta);
        if (IsPlaying)
            EmitDue(Time.Delta);
    }

    protected internal override void Draw(QuadList quads)
    {
        var origin = Origin;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var scale = new Vector2(particle.Size);
            var angle = particle.Angle;
            if (Stretch > 0)
            {
                var motion = particle.Velocity + new Vector2(0, particle.Climb);
                scale.X *= 1 + Stretch * motion.Length();
                angle = Maths.AngleOf(motion);
            }

            var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            matrix.Translation = origin + particle.Position + new Vector2(0, particle.Height);
            var sprite = Clip is null ? particle.Sprite : Clip.Frames[(int)(life * Clip.Frames.Length) % Clip.Frames.Length];
            quads.Add(sprite, matrix, Color * Gradient.Sample(Colors, life), Blend);
        }
    }

    internal static void Reset() => random = new RandomSource(0);

    private void EmitDue(float seconds)
    {
        age += seconds;
        if (age < Delay)
            return;

        var position = Transform.Position;
        owed += Rate * seconds + RatePerUnit * Vector2.Distance(position, lastPosition ?? position) + (hasBurst ? 0 : Burst);
        (hasBurst, lastPosition) = (true, position);
        Emit((int)owed);
        owed %= 1;
        IsPlaying = (Rate > 0 || RatePerUnit > 0) && (Duration <= 0 || age < Delay + Duration);
    }

    private Particle CreateParticle()
    {
        var matrix = DrawMatrix;
        var offset = random.InUnitCircle * Radius + new Vector2(random.Value - 0.5f, random.Value - 0.5f) * Area;
        var heading = Maths.Direction(Direction + Spread * (random.Value - 0.5f));
        return new Particle
        {
            Sprite = Sprites.Length > 0 ? Sprites[random.Range(0, Sprites.Length)] : Clip?.Frames[0] ?? Sprite.White,
            Position = Vector2.Transform(offset, matrix) - Origin,
            Velocity = Vector2.TransformNormal(heading * Pick(Speed), matrix),
            Climb = Pick(Toss),
            Lifetime = MathF.Max(Pick(Lifetime), float.Epsilon),
            Size = Pick(Size) * MathF.Sqrt(MathF.Abs(matrix.GetDeterminant())),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
        };
    }

    private void MoveParticles(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + Acceleration * seconds) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (Toss != Vector2.Zero)
                Fall(ref particle, seconds);
            all[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    private void Fall(ref Particle particle, float seconds)
    {
        particle.Climb -= Gravity * seconds;
        particle.Height += particle.Climb * seconds;
        if (particle.Height >= 0)
            return;

        particle.Height = 0;
        particle.Climb *= -Bounciness;
        particle.Velocity *= Bounciness;
        particle.Spin *= Bounciness;
    }

    private static float Pick(Vector2 range) => float.Lerp(range.X, range.Y, random.Value);

    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Height;
        public float Climb;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
