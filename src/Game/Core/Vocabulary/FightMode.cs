namespace Vyr;

/// <summary>The kind of fight.</summary>
public enum FightMode
{
    Unknown,
    Quest,
    Challenge,
    Hell,
    Tutorial,
    Arcade,
}

public static class FightModeExtension
{
    /// <summary>Whether a dead hero may be revived by watching an advert.</summary>
    public static bool CanWatchAd(this FightMode mode) =>
        mode is FightMode.Quest or FightMode.Hell or FightMode.Tutorial or FightMode.Arcade;
}
