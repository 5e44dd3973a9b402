namespace Vyr.Engine;

/// <summary>Ties this object's body to another at a distance, like a rod or, with slack, a rope.</summary>
public sealed class Joint : Component
{
    internal Solver.Link? Link;

    /// <summary>The other end. Without one the joint does nothing.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>0 stands for the distance between the two bodies when they are first solved together.</summary>
    public float Length { get; set; }

    /// <summary>Lets the bodies come closer than the length.</summary>
    public bool Slack { get; set; }

    protected override void WhenEnabled() => Physics.World.Solver.Add(this);

    protected override void WhenDisabled() => Physics.World.Solver.Remove(this);
}
