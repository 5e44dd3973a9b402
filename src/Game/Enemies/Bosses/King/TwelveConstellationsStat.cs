namespace Vyr;

/// <summary>One of the king's moves, and how often it can still be made.</summary>
public sealed class TwelveConstellationsStat
{
    public TwelveConstellations id;
    public bool canUse = true;

    /// <summary>Shown while the move is being made.</summary>
    public SceneObject? seletObj;

    /// <summary>Shown once the move is used up.</summary>
    public SceneObject? crackedObj;

    public EnemyStageActor.ActionType actionType;
    public int index;

    /// <summary>Uses left; 0 or less is unlimited.</summary>
    public int count = -1;

    public enum TwelveConstellations
    {
        Aries,
        Taurus,
        Gemini,
        Cancer,
        Leo,
        Virgo,
        Libra,
        Scorpio,
        Sagittarius,
        Capricorn,
        Aquarius,
        Pisces,
    }
}
