/*
 * Drives the pyramid's swarm through two skills that share the list held by the owning Pyramid.
 * The summon adds to that list over time, while the slam copies it into records of its own and
 * runs SubPyramid.IE_SkillBodySlam for each. The slam then waits for the landings and a rest on
 * the ground before it resets the survivors.
 */
namespace Vyr;

/// <summary>Summons a batch of sub-pyramids, unless there are enough of them already.</summary>
public sealed class SubPyramidSummonSkill : EnemySkill<Pyramid>
{
    private static readonly Wait BetweenSummons = Wait.Seconds(0.1f);

    public SubPyramid prefab = null!;
    public int summonCount;
    public int maxCount;

    protected override bool HasWork => base.HasWork && Owner.GetSubPyramidListCount() < maxCount;

    protected override Steps Perform(Vector2 dir) => IE_Summon();

    private Steps IE_Summon()
    {
        // maxCount is not looked at within a batch: 5 alive with a maxCount of 6 and a summonCount
        // of 3 make 8.
        for (var i = 0; i < summonCount; i++)
        {
            var sub = (SubPyramid)EnemyStageActorHelper.SpawnEnemy(prefab, actor.Location, 0);
            sub.InitSubPryamid(actor);
            Owner.subPyramidList.Add(sub);
            if (paused)
                sub.Pause(true);
            yield return BetweenSummons;
        }
    }
}

/// <summary>One sub-pyramid's part in a body slam.</summary>
public sealed class SubPyramidFormat(SubPyramid actor)
{
    public readonly SubPyramid actor = actor;
    public bool isSkillOver;
    public Routine? skill;
}

/// <summary>Sends the sub-pyramids to crash down on the hero one after another, then lifts them all again.</summary>
public sealed class SubPyramidBodySlamSkill : EnemySkill<Pyramid>
{
    private static readonly Wait BetweenSlams = Wait.Seconds(5);
    private static readonly Wait OnTheGround = Wait.Seconds(3);

    private List<SubPyramidFormat> subPyramidList = [];

    private IEnumerable<SubPyramidFormat> Survivors => subPyramidList.Where(slam => slam.actor.IsWhole);

    public static void SkillOver(SubPyramidFormat subPyramid, SceneObject actor) =>
        subPyramid.isSkillOver |= actor == subPyramid.actor.SceneObject;

    protected override Steps Perform(Vector2 dir) => IE_BodySlam();

    private Steps IE_BodySlam()
    {
        // Copying lets the summon skill lengthen the owner's list during the five-second waits
        // without breaking this loop. Survivors is lazy, so one destroyed meanwhile is skipped
        // when its turn comes.
        subPyramidList = Owner.subPyramidList.ConvertAll(sub => new SubPyramidFormat(sub));
        foreach (var slam in Survivors)
        {
            slam.skill = StartRoutine(slam.actor.IE_SkillBodySlam(landed => SkillOver(slam, landed)));
            yield return BetweenSlams;
        }

        // A destroyed sub-pyramid counts as done, so its missing landing cannot hold the skill up.
        while (subPyramidList.Exists(static slam => slam.actor.IsWhole && !slam.isSkillOver))
            yield return null;
        yield return OnTheGround;
        foreach (var slam in Survivors)
            slam.actor.ResetSubPyramid();
    }
}
