namespace Vyr.Engine;

/// <summary>Marks an object that a <see cref="SeeThrough"/> cover fades for when it stands behind the cover.</summary>
public sealed class Revealed : Component
{
    private static readonly List<Revealed> Watched = [];
    /// <summary>How far its look reaches around the point where it stands.</summary>
    public float Reach { get; set; } = 0.4f;

    /// <summary>True if one of them stands within the bounds, north of the line at which a cover meets the ground.</summary>
    internal static bool AnyBehind(in Rect bounds, float groundY)
    {
        foreach (var one in Watched)
        {
            var at = one.Transform.Position;
            if (at.Y > groundY && at.X + one.Reach >= bounds.X && at.X - one.Reach <= bounds.X + bounds.Width
                && at.Y - one.Reach <= bounds.Y + bounds.Height)
                return true;
        }

        return false;
    }

    internal static void Reset() => Watched.Clear();

    protected override void WhenEnabled() => Watched.Add(this);

    // Few are watched at once, so a plain search finds the one to let go.
    protected override void WhenDisabled() => Watched.Remove(this);
}
