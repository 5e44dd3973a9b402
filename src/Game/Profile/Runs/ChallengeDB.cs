namespace Vyr;

/// <summary>Every level that a challenge run can draw.</summary>
public class ChallengeDB : Asset
{
    public List<ChallengeLevel> challenges = [];

    protected override void WhenCopied() => challenges = challenges.ConvertAll(level => level.Copy());
}

/// <summary>A boss arena, and where in a challenge run it may come.</summary>
public class ChallengeLevel : Quest
{
    /// <summary>Its position in the current run.</summary>
    [Transient] public int challengeIndex;

    /// <summary>The campaign quest that must be open, or the hell level that must have been passed.</summary>
    public string unlockedByQuest = "";

    public int levelSortIndexMinRange;
    public int levelSortIndexMaxRange = ChallengeManager.TARGET_CHALLENGE_COUNT - 1;
    public string bossPath = "";

    public SceneObject? SelectedBoss => bossPath.Length == 0 ? null : Resources.Load<SceneObject>("ChallengeMode/" + bossPath);
}
