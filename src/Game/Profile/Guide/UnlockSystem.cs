namespace Vyr;

/// <summary>The doors of the hub that have to be earned. Saved in profiles.</summary>
public enum UnlockPosType
{
    None = 0,
    EnterHell = 1,
    EnterChallenge = 2,
    EnterSurvival = 3,
    EnterArcade = 4,
}

/// <summary>Keeps the hub's doors in step with what the profile has unlocked, and highlights new ones once.</summary>
public class UnlockSystem
{
    private readonly Dictionary<UnlockPosType, UnlockPosLocator> registry = [];
    private readonly HashSet<UnlockPosType> queue = [];

    private static List<UnlockPosType> Unlocks => App.Game.User.unlocks;

    public void RegisterPos(UnlockPosLocator locator, UnlockPosType posType) => registry[posType] = locator;

    public void Unlock(UnlockPosType unlockPosType)
    {
        if (Unlocks.Contains(unlockPosType))
            return;
        Unlocks.Add(unlockPosType);
        queue.Add(unlockPosType);
    }

    public void UnlockAll()
    {
        foreach (var posType in Enum.GetValues<UnlockPosType>())
            Unlock(posType);
        ApplyUnlocks();
    }

    public void ApplyUnlocks()
    {
        foreach (var (posType, locator) in registry)
        {
            if (Unlocks.Contains(posType))
                locator.Unlock();
            else
                locator.Lock();
            if (queue.Contains(posType))
                locator.Highlight();
        }

        queue.Clear();
    }
}
