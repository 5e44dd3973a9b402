/*
 * Holds the references a level script reads and offers static helpers for banners, enemies and
 * reward menus. Rewards go through one static queue whose head is the menu on show:
 * ShowInGameReward adds to it, and ProcessNextRewards must follow each choice to move it on.
 * ClearRewards empties the queue but does not close a menu.
 */
namespace Vyr;

/// <summary>What a level's script works with: the fight's HUD, quest and stage, banners, spawning and rewards.</summary>
public sealed class LevelContext
{
    private const float MessageTimeInMs = 3000;

    private static readonly Queue<UiInGameRewardMenu.MenuParams> rewardsQueue = [];

    public UiInGameHud hud = null!;
    public Quest quest = null!;
    public FightStage stage = null!;
    public ChallengeLevel? challengeLevel;

    public static void ShowWarning(string key) => ShowMessage(key, UiMessageMenu.MessageType.Warning);

    public static void ShowNotice(string key) => ShowMessage(key, UiMessageMenu.MessageType.Notice);

    public static void ShowMessage(string key, UiMessageMenu.MessageType messageType)
    {
        var banner = new UiMessageMenu.MenuParams
        {
            message = Localization.Get(key),
            timeToHideInMs = MessageTimeInMs,
            messageType = messageType,
        };
        UiMessageMenu.ShowOrQueue(banner);
    }

    public static EnemyStageActor SpawnEnemy(EnemyStageActor orginal, Vector2 position, float radius) =>
        EnemyStageActorHelper.SpawnEnemy(orginal, position, radius);

    /// <summary>Offers a choice of rewards, after any that are waiting.</summary>
    public static void ShowInGameReward(StageItem?[] rewards, string suffixName)
    {
        rewardsQueue.Enqueue(new UiInGameRewardMenu.MenuParams { rewards = rewards, suffixName = suffixName });
        // The offer on show stays in the queue, so a count of 1 means none was showing before. A
        // second offer makes it 2 and waits.
        if (rewardsQueue.Count == 1)
        {
            ShowHeadOfQueue();
        }
    }

    /// <summary>Drops the choice that was just made and offers the next.</summary>
    public static void ProcessNextRewards()
    {
        // With two queued, the first is dropped and the second shown; with one, the queue empties
        // and the next offer shows at once.
        if (rewardsQueue.TryDequeue(out _) && rewardsQueue.Count > 0)
        {
            ShowHeadOfQueue();
        }
    }

    public static void ClearRewards() => rewardsQueue.Clear();

    internal static void ResetStatics() => ClearRewards();

    private static void ShowHeadOfQueue() =>
        UIManager.ShowUiElementWithoutCooldown("InGameRewardMenu", false, rewardsQueue.Peek(), null);
}
