/*
 * Loads each quest's level under several seeds and checks that enough progress for its required
 * tasks lies where the hero can get at it. Shortfalls floods the ground from the hero with
 * WalkableGround, then adds up per task what YieldOf says each reachable component is worth.
 * YieldOf follows spawners and bosses into the templates they bring forth, and counts the
 * unluckiest draw where chance decides. A second test checks that the percentages of each quest's
 * tasks add up to 100.
 */
namespace Vyr.Tests;

/// <summary>Set QTX_SEEDS to try more levels of each quest than the suite has time for.</summary>
public sealed class CampaignObjectiveTests : GameTest
{
    /// <summary>
    /// Both ranges are measured from a place where the hero can stand to the position of the
    /// source.
    /// </summary>
    private const float TouchRange = 1.4f;
    private const float ShotRange = 5;

    /// <summary>
    /// A variable that is missing or is not a whole number leaves the count at 3.
    /// </summary>
    private static readonly int Seeds = int.TryParse(Environment.GetEnvironmentVariable("QTX_SEEDS"), out int count) ? count : 3;

    [Fact]
    public void EveryRequiredObjectiveExistsAndCanBeReached()
    {
        Driver.EnsureProfile();
        List<string> faults = [];
        foreach (var quest in Game.QuestManager.Quests.ToList())
        {
            for (int seed = 1; seed <= Seeds; seed++)
            {
                Rng.Seed(seed);
                Driver.FightQuest(quest.ID);
                // Shortfalls is lazy and reads the running stage, so AddRange has to use it up
                // before the next quest is loaded.
                faults.AddRange(Shortfalls(quest).Select(fault => $"{quest.ID}, seed {seed}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryQuestsTasksAddUpToAHundredPercent()
    {
        Driver.EnsureProfile();
        // The id is part of the compared pair so that a failure names the quest.
        Assert.All(Game.QuestManager.Quests, quest =>
            Assert.Equal((quest.ID, 100), (quest.ID, quest._tasks.Sum(task => task.questPercent))));
    }

    private static IEnumerable<string> Shortfalls(Quest quest)
    {
        var ground = new WalkableGround(Hero.Location, Stage.World.Area);
        // Inactive components count too, as they may be switched on later in the mission.
        var components = Scenes.Roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).ToList();
        foreach (var task in quest._tasks.Where(task => IsRequired(task) && !IsScripted(task)))
        {
            float range = task.taskParameters.type is TaskType.Collect or TaskType.EnterArea ? TouchRange : ShotRange;
            // Only sources worth more than 0 are tested for reach. A spawner with points counts
            // only if every one of its points is in reach, since any of them may be used.
            float supply = components.Sum(source =>
                YieldOf(source, task) is > 0 and var yield && IsInReach(source, ground, range) ? yield : 0);
            if (supply < task.progressCap)
                yield return $"'{task.key}' needs {task.progressCap}, and {supply} can be reached";
        }
    }

    private static bool IsRequired(Task task) => task.requirement == TaskRequirement.RequiredForComplete;

    /// <summary>Whether a script advances it, as a lesson or a countdown does, so that there is nothing to find.</summary>
    private static bool IsScripted(Task task) => task is { taskParameters.type: TaskType.Unknown }
        or { taskParameters.type: TaskType.KeepAlive, progressCap: 1 };

    // Waves come to the hero, wherever their component lies.
    private static bool IsInReach(Component source, WalkableGround ground, float range) => source switch
    {
        Waves => true,
        Spawner { source.points: { Count: > 0 } points } => points.TrueForAll(point => ground.Reaches(point.Position, range)),
        _ => ground.Reaches(source.Transform.Position, range),
    };

    /// <summary>
    /// The first matching arm wins, so the OnStay zone stands before the plain one. It is worth the
    /// whole cap because the hero can stay in it until the task is done.
    /// </summary>
    private static float YieldOf(Component source, Task task) => source switch
    {
        MissionPiece piece => piece.task == task.key ? piece.Yield : 0,
        SetQuestProgressOnKilled killed => Worth(killed.progress, task),
        SetQuestProgressOnPicked picked => Worth(picked.progress, task),
        SetQuestProgressOnDestroy destroyed => Worth(destroyed.progress, task),
        QuestProgressPickUpBehaviour pickUp => Worth(pickUp.progress, task),
        SetQuestProgressOnTrigger { triggerType: SetQuestProgressOnTrigger.TriggerType.OnStay } zone =>
            Worth(zone.progress, task) > 0 ? task.progressCap : 0,
        SetQuestProgressOnTrigger zone => Worth(zone.progress, task),
        QuestStatusObjectSpawner spawner => YieldOf(spawner.template, task),
        Saturn shell => YieldOf(shell.octopusPrefab, task),
        King { isKing_B: false, king_B_Prefab: { } risen } => YieldOf(risen, task),
        Spawner spawner => LeastYieldOf(spawner, task),
        _ => 0,
    };

    /// <summary>
    /// Calls itself through the components inside the template, so templates must not lead back to
    /// themselves.
    /// </summary>
    private static float YieldOf(SceneObject template, Task task) =>
        template.GetAllInChildren<Component>(includeInactive: true).Sum(source => YieldOf(source, task));

    /// <summary>With the worst luck: the entries that count least come as often as their limits allow.</summary>
    private static float LeastYieldOf(Spawner spawner, Task task)
    {
        // A spawner without a total is taken to send as many as the task's cap.
        int total = spawner.total > 0 ? spawner.total : (int)task.progressCap;
        // An entry without a limit may fill every place. With a total of 5, an unlimited entry
        // worth 1 and one worth 0 with limit 2, the sorted values begin 0, 0, 1, 1, 1, so the
        // least yield is 3.
        return spawner.source.entries
            .SelectMany(entry => Enumerable.Repeat(YieldOf(entry.template, task), entry.limit > 0 ? entry.limit : total))
            .Order().Take(total).Sum();
    }

    private static float Worth(QuestProgressDecorator progress, Task task) =>
        task.taskParameters.Match(progress.taskParams) ? progress.taskUpdateParams.progress : 0;
}
