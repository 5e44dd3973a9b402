namespace Vyr;

/// <summary>
/// Answers what every level must: its start, a hero's rebirth and claimed rewards. It also points the hero's arrow at the
/// active tasks. A level with a story of its own derives from it and overrides <see cref="Story"/>.
/// </summary>
public class LevelScript : Script
{
    private const float GraceTimeInMs = 3000;

    /// <summary>Said before the player gets control.</summary>
    [Authored] private Briefing? briefing;

    /// <summary>Calls made when the player gets control.</summary>
    [Authored] private BoundEvent? onReady;

    /// <summary>What the level does about each of the quest's tasks, by the task's key.</summary>
    [Authored] private Dictionary<string, TaskCues> tasks = [];

    /// <summary>The choice offered for a rewarded task that lists none of its own.</summary>
    [Authored] private StageItem[] rewards = [];

    /// <summary>What the level does about the enemies that report to it, by the enemy's name.</summary>
    [Authored] private Dictionary<string, EnemyCues> enemies = [];

    private readonly HashSet<SceneObject> wounded = [];

    protected LevelContext Context => Variable<LevelContext>("context");

    protected FightStage Stage => Context.stage;

    protected Quest Quest => Context.quest;

    protected StageHero Hero => Stage.Hero!;

    protected MapArrowUpdater Arrow => Stage.MapArrowUpdater ?? Stage.InitMapArrowUpdate();

    public void ShowNotice([Term] string term) => LevelContext.ShowNotice(term);

    public void ShowWarning([Term] string term) => LevelContext.ShowWarning(term);

    /// <summary>A line over the radio, which hides by itself while the fight goes on.</summary>
    public void Radio(string category, string key) => Context.hud.radio.Say(Line(category, key));

    public void ActivateTask(string key) => Quest.ActivateTask(key);

    /// <summary>Puts a secret objective that is under way on the task list, once the level has given it away.</summary>
    public void ShowHiddenTask(string key) => Quest.ShowHiddenTask(key);

    /// <summary>Runs the HUD's countdown, at whose end the task is done.</summary>
    public Steps StartCountdown([Term] string term, int seconds, string taskKey)
    {
        Wait end = UntilMessage(MessageNames.COUNTDOWN_END, taskKey);
        Context.hud.ShowCountdown(true, term, seconds, taskKey);
        yield return end;
        if (Quest.GetAnyTask(taskKey) is { nextTaskKey: { Length: > 0 } next })
        {
            Quest.ActivateTask(next);
        }

        Quest.ChangeTaskProgressAndCheckComplete(taskKey, 1);
    }

    /// <summary>Holds the fight until the player has read the lines.</summary>
    public Steps Say(string category, params string[] keys)
    {
        Stage.Pause(true, false, true);
        foreach (string key in keys)
        {
            Wait read = Until(GameLevelEvent.DIALOGUE_END, key);
            DialogueManager.ShowDialogueAndWait(category, key);
            yield return read;
        }

        Stage.Pause(false, false, true);
    }

    /// <summary>
    /// Holds the fight until the player has answered the line, and passes on whether the answer was yes. A box that closes
    /// without an answer, as one whose line is missing, lets the fight go on and passes nothing on.
    /// </summary>
    public Steps Ask(string category, string key, Action<bool> answered)
    {
        Stage.Pause(true, false, true);
        Wait yes = Until(GameLevelEvent.DIALOGUE_YES, key);
        Wait no = Until(GameLevelEvent.DIALOGUE_NO, key);
        Wait closed = Until(GameLevelEvent.DIALOGUE_END, key);
        DialogueManager.ShowDialogueConfirm(category, key);
        yield return Wait.Until(() => !yes.KeepWaiting || !no.KeepWaiting || !closed.KeepWaiting);
        Stage.Pause(false, false, true);
        if (!yes.KeepWaiting || !no.KeepWaiting)
            answered(!yes.KeepWaiting);
    }

    protected override void Declare()
    {
        On(GameLevelEvent.LEVEL_READY, OnLevelReady);
        On(GameLevelEvent.HERO_REBORN, OnHeroReborn);
        On<string>(GameLevelEvent.TASK_ACTIVATED, OnTaskActivated);
        On<string>(GameLevelEvent.TASK_COMPLETED, OnTaskCompleted);
        On<string>(GameLevelEvent.REWARD_TASK_COMPLETED, OfferReward);

        On<SceneObject>(GameLevelEvent.ENEMY_BORN, enemy => enemies.GetValueOrDefault(enemy.Name)?.onBorn?.Invoke());
        On<SceneObject>(GameLevelEvent.ENEMY_HURT, OnEnemyHurt);

        // A task's reward is offered under the task's key, which the reward menu hands back with the event's name.
        foreach (var (key, cues) in tasks)
        {
            On(GameLevelEvent.INGAME_REWARD_CHOOSED + key, () => cues.onRewardChosen?.Invoke());
        }
    }

    /// <summary>Runs from the moment that the player has control.</summary>
    protected virtual Steps Story()
    {
        yield break;
    }

    /// <summary>Waits for a message that the game sends to everyone, such as <c>USED_MELEE_SKILL</c>.</summary>
    protected Wait UntilMessage(string messageName, object? data = null)
    {
        Stage.World.RegisterGlobalMessage(messageName);
        return Until(messageName, data);
    }

    protected static DialogueItem Line(string category, string key) =>
        App.Game.DialogueManager.GetItem(category, key)
        ?? throw new ArgumentException($"There is no dialogue line {category}/{key}.");

    private void OnLevelReady()
    {
        // The first tasks became active before there was a script to hear of it.
        foreach (string key in tasks.Keys.Where(key => Quest.GetTaskStatus(key) == TaskStatus.Active))
        {
            OnTaskActivated(key);
        }

        StartRoutine(Open());
    }

    private Steps Open()
    {
        if (briefing is not null)
        {
            // A pause would catch the blinking hero while it is hidden.
            Hero.Invincible = false;
            yield return Wait.For(Say(briefing.category, briefing.lines));
            Hero.PlayInvincible(GraceTimeInMs);
        }

        onReady?.Invoke();
        StartRoutine(Story());
    }

    private void OnHeroReborn()
    {
        Stage.CreateAndInitPlayer(Hero.Location);
        Hero.PlayInvincible(GraceTimeInMs);
        Stage.Pause(false, true, true);
    }

    private void OnTaskActivated(string key)
    {
        if (tasks.GetValueOrDefault(key) is { } cues)
        {
            cues.onActivated?.Invoke();
            cues.targets.AddRange(Stage.Entities.Where(entity => entity.SceneObject.Name == cues.named).Select(e => e.Transform));
            cues.targets.ForEach(Arrow.AddMapArrowUpater);
        }
    }

    private void OnEnemyHurt(SceneObject enemy)
    {
        if (enemies.GetValueOrDefault(enemy.Name) is { onWounded: { } cue } cues
            && enemy.Get<EnemyStageActor>() is { } actor
            && actor.stats.health.Ratio <= cues.woundedAt
            && wounded.Add(enemy))
        {
            cue.Invoke();
        }
    }

    private void OnTaskCompleted(string key)
    {
        if (tasks.GetValueOrDefault(key) is { } cues)
        {
            cues.targets.ForEach(Arrow.RemoveMapArrowTarget);
            cues.onCompleted?.Invoke();
        }
    }

    private void OfferReward(string key) => LevelContext.ShowInGameReward(tasks.GetValueOrDefault(key)?.rewards ?? rewards, key);

    /// <summary>Lines of one category of the dialogue.</summary>
    public sealed class Briefing
    {
        public string category = "";
        public string[] lines = [];
    }

    /// <summary>A level's part in one task.</summary>
    public sealed class TaskCues
    {
        /// <summary>While the task is active, the hero's arrow points at the nearest of these.</summary>
        public List<Transform> targets = [];

        /// <summary>Entities of this name are targets too, which suits those that the scatter has placed.</summary>
        public string? named;
        public BoundEvent? onActivated;
        public BoundEvent? onCompleted;
        public StageItem[]? rewards;

        /// <summary>Calls made once the player has taken one of the task's rewards and the fight goes on.</summary>
        public BoundEvent? onRewardChosen;
    }

    /// <summary>A level's part in the life of the enemies of one name.</summary>
    public sealed class EnemyCues
    {
        public BoundEvent? onBorn;

        /// <summary>The share of its health at or below which an enemy is wounded.</summary>
        public float woundedAt = 0.5f;

        /// <summary>Calls made once for each enemy, when it is first wounded.</summary>
        public BoundEvent? onWounded;
    }
}
