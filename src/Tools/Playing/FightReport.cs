namespace Vyr.Tools.Playing;

/// <summary>How one fight went.</summary>
/// <param name="Seconds">Of the stage's time, which leaves out dialogue and menus.</param>
/// <param name="Revivals">The times that the hero got its vehicle back after a spell in the pod.</param>
/// <param name="Income">The loot, in copper coins.</param>
public sealed record FightReport(string Level, bool Won, float Seconds, int Hits, int Revivals, int Income, int Percent)
{
    public override string ToString() =>
        $"{Level,-32} {(Won ? "won " : "lost")} {TimeSpan.FromSeconds(Seconds),5:m\\:ss}  hits {Hits,2}  revivals {Revivals}  "
        + $"income {Income,5}  {Percent,3}%";
}

/// <summary>The autopilot cannot go on. The message says where it is and what it was trying to do.</summary>
public sealed class StallException(string message) : Exception(message);
