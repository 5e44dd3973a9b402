/*
 * Defines event names whose text equals the constant's own identifier, through nameof. Renaming a
 * constant therefore also changes the string, and a script that listens for the old text would no
 * longer match it.
 */
namespace Vyr;

/// <summary>The events sent to a level's script.</summary>
public static class GameLevelEvent
{
    public const string LEVEL_READY = nameof(LEVEL_READY);
    public const string TASK_ACTIVATED = nameof(TASK_ACTIVATED);
    public const string TASK_COMPLETED = nameof(TASK_COMPLETED);
    public const string REWARD_TASK_COMPLETED = nameof(REWARD_TASK_COMPLETED);
    public const string ENEMY_HURT = nameof(ENEMY_HURT);
    public const string ENEMY_BORN = nameof(ENEMY_BORN);
    public const string DIALOGUE_END = nameof(DIALOGUE_END);
    public const string DIALOGUE_YES = nameof(DIALOGUE_YES);
    public const string DIALOGUE_NO = nameof(DIALOGUE_NO);
    public const string HERO_REBORN = nameof(HERO_REBORN);
    public const string INGAME_REWARD_CHOOSED = nameof(INGAME_REWARD_CHOOSED);
}
