/*
 * Fills a walled area with moving sensors and bodies and measures what a step and a draw of it
 * cost. Measure starts the runtime, adds a camera and the swarm, and gives FrameCost a frame to
 * repeat. WhenCreated builds the wall and the two lists, and EachFrame keeps everything in motion
 * from then on, so the load does not die down during the measurement.
 */
namespace Vyr.Tools.Benchmarks;

/// <summary>The engine alone: 5,000 sensor sprites among 100 bodies on one walled screen, simulated and drawn.</summary>
internal sealed class SensorSwarm : Component
{
    private const int SensorCount = 5000;
    private const int BodyCount = 100;
    private const float SensorSpeed = 8;
    private const float BodySpeed = 3;

    /// <summary>
    /// The area is 24 by 13.5 units, centred on the origin.
    /// </summary>
    private static readonly Vector2 HalfSize = new(12, 6.75f);

    private readonly List<(Transform Transform, Vector2 Velocity)> sensors = [];
    private readonly List<Body> bodies = [];

    public static FrameCost Measure()
    {
        Runtime.Start("content", seed: 1);
        using var host = new HeadlessHost();
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Swarm").Add<SensorSwarm>();
        return FrameCost.Of(() =>
        {
            host.Step();
            host.Draw();
        });
    }

    protected override void WhenCreated()
    {
        Vector2 high = HalfSize, low = -HalfSize;
        // The first corner is repeated at the end, which closes the outline with a fourth edge.
        new SceneObject("Wall") { Layer = Layers.Index("Blockage") }.Add<EdgeCollider>()
            .SetPoints(low, new(high.X, low.Y), high, new(low.X, high.Y), low);

        for (var i = 0; i < BodyCount; i++)
            bodies.Add(Spawn("E_G", new CircleCollider { Radius = 0.4f }).Add<Body>());
        for (var i = 0; i < SensorCount; i++)
        {
            var sensor = Spawn("PB_G", new CircleCollider { Radius = 0.1f, IsTrigger = true });
            sensors.Add((sensor.Transform, Maths.Direction(Rng.Range(0f, 360f)) * SensorSpeed));
        }
    }

    protected override void EachFrame()
    {
        // The velocity is set anew in each frame, so collisions cannot slow the bodies for good.
        // Neighbours in the list head 37 degrees apart, and all the headings turn together with
        // time.
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Velocity = Maths.Direction(i * 37 + Time.Now * 60) * BodySpeed;

        foreach (var (transform, velocity) in sensors)
        {
            var next = transform.Position + velocity * Time.Delta;
            // Wraps a sensor to the opposite side: x = 12.5 rounds 12.5 / 24 to 1 and becomes
            // -11.5, while a position inside rounds to 0 and stays.
            transform.Position = next - 2 * HalfSize * Vector2.Round(next / (2 * HalfSize));
        }
    }

    private static SceneObject Spawn(string layer, Collider collider)
    {
        var spawned = new SceneObject(layer) { Layer = Layers.Index(layer) };
        // The factor 0.9 keeps new objects off the walls, within 10.8 units across and 6.075 up or
        // down.
        spawned.Transform.Position = new Vector2(Rng.Range(-0.9f, 0.9f), Rng.Range(-0.9f, 0.9f)) * HalfSize;
        spawned.Add(new SpriteRenderer { Sprite = Sprite.White });
        spawned.Add(collider);
        return spawned;
    }
}
