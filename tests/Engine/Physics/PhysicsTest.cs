/*
 * Gives physics tests their layers and short ways to build walls, solid actors and trigger shots.
 * Make places an object and adds its components, and the other helpers build on it. Actors and
 * shots get a Listener that writes into the one list Heard, so the order of events across objects
 * can be compared.
 */
namespace Vyr.Engine.Tests;

/// <summary>A world with walls, actors and shots, and a listener that writes down what it hears.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// A pair meets when either side lists the other: Shot lists Actor, which is enough although
    /// Actor does not list Shot.
    /// </summary>
    protected PhysicsTest() => Write("Layers", """
        is: Layers
        physics: { Default: [], Wall: [], Actor: [Actor, Wall], Shot: [Actor, Wall, Shot], Ghost: [] }
        """);

    protected List<string> Heard { get; } = [];

    protected static SceneObject Make(string name, string layer, Vector2 position, params Component[] components)
    {
        var made = new SceneObject(name) { Layer = Layers.Index(layer) };
        // The position is set before the components are added, so a collider starts in its place
        // and does not move there.
        made.Transform.Position = position;
        foreach (var component in components)
            made.Add(component);
        return made;
    }

    protected static EdgeCollider Wall(params Vector2[] points)
    {
        var edge = new EdgeCollider();
        // The wall object stays at the origin, so these points are world coordinates.
        edge.SetPoints(points);
        Make("wall", "Wall", default, edge);
        return edge;
    }

    protected Body Actor(string name, Vector2 position) =>
        Make(name, "Actor", position, new CircleCollider { Radius = 0.4f }, new Body(), new Listener(Heard)).Require<Body>();

    protected Listener Shot(string name, Vector2 position) =>
        Make(name, "Shot", position, new CircleCollider { Radius = 0.1f, IsTrigger = true }, new Listener(Heard))
            .Require<Listener>();

    protected sealed class Listener(List<string> heard) : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter
    {
        public Action? OnEnter { get; set; }

        public int Stays { get; private set; }

        public Contact LastContact { get; private set; }

        public void WhenTriggerEntered(Collider other)
        {
            // Written before OnEnter runs, so the entry is on record even if the handler switches
            // its object off.
            heard.Add($"{SceneObject.Name}+{other.SceneObject.Name}");
            OnEnter?.Invoke();
        }

        public void WhenTriggerStays(Collider other) => Stays++;

        public void WhenTriggerExited(Collider other) => heard.Add($"{SceneObject.Name}-{other.SceneObject.Name}");

        public void WhenCollisionBegan(Contact contact) => LastContact = contact;
    }
}
