/*
 * Turns the state of a level into errands measured from the hero's present place. List gathers
 * candidates from arrow targets, stage entities and zone colliders, and each gets a reluctance,
 * where lower is more pressing. DutyOf ties an object to the quest through its progress
 * components, and Add drops what lies beyond its limit. The sources are not compared with each
 * other, so one object can appear twice, for example once for the arrow and once as an entity.
 */
namespace Vyr.Tools.Playing;

/// <summary>
/// Lists all that is worth doing in a level now: what its tasks count, where the arrow points, loot, and the rest.
/// </summary>
internal sealed class Agenda(FightStage stage, Quest quest)
{
    // Reluctances. The gaps between the last three are longer than most ways, which makes them an order.
    private const float Urgent = -60;
    private const float OnTheWay = -45;
    private const float Optional = -10;
    private const float Required = 0;
    /// <summary>
    /// Errand.IsDuty needs a reluctance below 100, so this value and the next keep things that
    /// nobody asked for from counting as duties.
    /// </summary>
    private const float AnyEnemy = 150;
    private const float AnyZone = 300;

    private readonly LayerMask zoneLayer = Layers.Mask("Zone");
    private readonly Collider?[] zones = new Collider?[256];
    private readonly List<Errand> errands = [];
    private StageHero hero = null!;

    /// <summary>Against a clock there is no time for loot.</summary>
    public bool IsHurried => stage.Hud!.Countdown.IsActiveAndEnabled;

    /// <summary>
    /// Sets the hero first, because Add and AddItem measure from it. The returned list is the
    /// shared field and is refilled by the next call, so a caller that keeps errands must copy
    /// them.
    /// </summary>
    public List<Errand> List(StageHero forHero)
    {
        hero = forHero;
        errands.Clear();
        foreach (var target in stage.MapArrowUpdater?.Targets ?? [])
        {
            if (target.Exists())
                AddArrowTarget(target);
        }

        foreach (var entity in stage.Entities)
        {
            // Hibernated entities count although their scene object may be inactive, so that the
            // hero can set out for them before they wake.
            if (entity.Exists() && (entity.SceneObject.IsActive || entity.IsHibernated))
                AddEntity(entity);
        }

        // Half the diagonal as radius makes the circle reach the corners: an area of 30 by 40
        // gives 25.
        var area = stage.World.Area;
        foreach (var zone in zones.AsSpan(0, Physics.OverlapCircle(area.Center, area.Size.Length() / 2, zoneLayer, zones)))
            AddZone(zone!);
        return errands;
    }

    /// <summary>
    /// The exclusion binds only to the second alternative, so a Breakable passes whatever its tag
    /// or state, while others must be alive and tagged. FightLog sums enemy health by the same
    /// test.
    /// </summary>
    public static bool IsFoe(StageActor actor) =>
        actor is Breakable or { IsDead: false, SceneObject.Tag: "Enemy" } and not (Zombie or AxeLaser);

    private static QuestProgressDecorator? ProgressOf(Component component) => component switch
    {
        SetQuestProgressOnKilled source => source.progress,
        SetQuestProgressOnPicked source => source.progress,
        SetQuestProgressOnDestroy source => source.progress,
        SetQuestProgressOnTrigger source => source.progress,
        QuestProgressPickUpBehaviour source => source.progress,
        _ => null,
    };

    private void AddArrowTarget(Transform target)
    {
        switch (target.Get<StageEntity>())
        {
            // An allied actor fails this guard and is walked to by the default case. One that
            // passes but is no foe, such as a dead enemy, yields no errand.
            case EnemyStageActor or Breakable when target.Get<StageActor>() is { role: not StageRole.Ally } actor:
                if (IsFoe(actor))
                    Add(Purpose.Attack, actor, Required);
                break;
            default:
                Add(Purpose.Reach, target, Required);
                break;
        }
    }

    private void AddEntity(StageEntity entity)
    {
        float? duty = DutyOf(entity);
        switch (entity)
        {
            case EnemyStageActor enemy when IsFoe(enemy):
                Add(Purpose.Attack, enemy, duty ?? AnyEnemy);
                break;
            // Without a duty these fall through, so an ordinary item can still reach the pick-up
            // case below.
            case Breakable or NPCStageActor or StageItem when duty is { } reluctance:
                Add(entity is Breakable ? Purpose.Attack : Purpose.Collect, entity, reluctance);
                break;
            case DestructibleObject { loot: not null } when !IsHurried:
                // Comes to -41 with a limit of 4, which Add stretches to 7 for an attack.
                Add(Purpose.Attack, entity, OnTheWay + 4, limit: 4);
                break;
            case StageItem { canPick: true } item and not AdBox:
                AddItem(item);
                break;
        }
    }

    private void AddItem(StageItem item)
    {
        if (!item.CanPlayerPick(hero))
            return;

        // At 2 health or less, a repair is worth up to 30 units of way at -60; otherwise 12 at
        // -45.
        if (item is PlayerStatsItem or RebirthItem)
            Add(Purpose.Collect, item, hero.Health.Current <= 2 ? Urgent : OnTheWay, limit: hero.Health.Current <= 2 ? 30 : 12);
        else if (item is not CollectingItem)
            Add(Purpose.Collect, item, OnTheWay, limit: IsHurried ? 4 : 10);
        else if (!IsHurried)
            Add(Purpose.Collect, item, OnTheWay, limit: 8);
    }

    private void AddZone(Collider zone)
    {
        if (zone.Get<OvipositorEntity>() is null)
            Add(Purpose.Reach, zone, DutyOf(zone) ?? AnyZone);
    }

    /// <summary>The reluctance for something that an active task counts, or null.</summary>
    private float? DutyOf(SceneMember member)
    {
        // Null means that no active task counts the member, which callers replace with their own
        // default or skip; 0 would mean a required one.
        float? duty = null;
        foreach (var component in member.SceneObject.Components)
        {
            // Progress that reports a failure is no reason to go there, since triggering it would
            // work against the task.
            if (ProgressOf(component) is not { } progress || progress.taskUpdateParams.status == TaskStatus.Failed)
                continue;

            foreach (var task in quest.EnabledTasks)
            {
                if (task is not { status: TaskStatus.Active, IsProgressSufficientToComplete: false }
                    || !task.taskParameters.Match(progress.taskParams))
                {
                    continue;
                }

                bool isExtra = task.requirement == TaskRequirement.Optional && !IsHurried;
                // The lowest value wins: something counted by a required and an optional task gets
                // -10, or 0 against the clock, where extras lose their lead.
                duty = MathF.Min(duty ?? Required, isExtra ? Optional : Required);
            }
        }

        return duty;
    }

    private void Add(Purpose purpose, SceneMember subject, float reluctance, float limit = float.PositiveInfinity)
    {
        var place = subject is Collider zone ? zone.Bounds.Center : subject.Transform.Position;
        // The distance is a straight line, not the way round walls. Attacks get 3 units more, as
        // they need not touch their subject.
        if (Vector2.Distance(place, hero.Location) > limit + (purpose == Purpose.Attack ? 3 : 0))
            return;

        // What a forward-only camera leaves behind is lost, so the lowest comes first.
        float ahead = stage.RestrictToCameraBoudary ? 2 * (place.Y - hero.Location.Y) : 0;
        // With such a camera, a required place 10 units ahead costs 20, and one 4 units behind
        // gets -8.
        errands.Add(new Errand(purpose, subject, place, reluctance + ahead, limit));
    }
}
