namespace Vyr;

/// <summary>Pulls the hero in, and hands a hero that it has caught to the enemy's follow-up skill.</summary>
public sealed class BlueHurricane : EnemySkill<EnemyStageActor>
{
    private const int FollowUpAction = 3;
    private const float CatchDistance = 2;
    private const float CenterDistance = 0.2f;

    public float catchTimeInMs = 1000;
    public float force = 1000;

    private StageHero? caught;

    protected override Steps Perform(Vector2 dir) => IE_CatchPlayer();

    private Steps IE_CatchPlayer()
    {
        try
        {
            Owner.PlayAnim("hurricane_fast");
            yield return Wait.For(Pull(actor.Stage.Hero));
            FinishSkill();
            if (caught is not null && Owner.SQ_SkillAction(FollowUpAction) is not null)
                caught = null;
        }
        finally
        {
            HeroGrab.LetGo(caught);
            caught = null;
        }
    }

    private Steps Pull(StageHero? hero)
    {
        for (var secondsLeft = catchTimeInMs / 1000; secondsLeft > 0 && hero.Exists();)
        {
            var offset = Transform.Position - hero.Location;
            if (caught is null && offset.Length() < CatchDistance)
                HeroGrab.Seize(caught = hero);
            if (offset.Length() <= CenterDistance)
                yield break;

            if (actor.Stage.IsPaused)
            {
                yield return null;
                continue;
            }

            // Counted in physics steps, so that the pull is as long and as strong at any frame rate.
            hero.ApplyForce(offset.Normalized() * force);
            yield return Wait.PhysicsStep;
            secondsLeft -= Time.PhysicsDelta;
        }
    }
}
