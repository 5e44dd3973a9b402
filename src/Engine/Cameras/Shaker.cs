namespace Vyr.Engine;

/// <summary>The swing of a shaking camera. Shakes do not add up: a chain of explosions is as wild as the strongest.</summary>
internal sealed class Shaker
{
    private ShakePreset? preset;
    private float age;
    private float phase;

    public Vector2 Offset { get; private set; }

    private Vector2 Reach
    {
        get
        {
            float left = preset is null || age >= preset.duration ? 0 : 1 - (age / preset.duration);
            return (preset?.strength ?? Vector2.Zero) * left * left;
        }
    }

    public void Start(ShakePreset shake)
    {
        if (shake.strength.LengthSquared() >= Reach.LengthSquared())
        {
            preset = shake;
            age = 0;
        }
    }

    public void Advance(float seconds)
    {
        age += seconds;
        phase = Reach == Vector2.Zero ? 0 : phase + (seconds * preset!.frequency * MathF.Tau);

        // The axes swing at rates that never line up, which looks random and draws nothing from the generator.
        Offset = Reach * new Vector2(MathF.Sin(phase), MathF.Cos(phase * 0.77f));
    }
}
