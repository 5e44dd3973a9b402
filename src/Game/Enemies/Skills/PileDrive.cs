namespace Vyr;

/// <summary>Takes the hero onto the enemy's anchor, jumps, slams it down and throws the two apart.</summary>
public sealed class PileDrive : EnemySkill<EnemyStageActor>
{
    private const float ThrowDistance = 2.1f;
    private const float ThrowSeconds = 0.6f;
    private const float SecondsWithoutCollision = 3;

    public float jumpHight;
    public float jumpTimeIMs;
    public float damage = 3;
    public DamageType damageType = DamageType.Physical;
    public SceneObject? landingGfxPrefab;

    private AnimationReceiver? receiver;
    private SortingGroup sortingGroup = null!;
    private StageHero? carried;
    private Transform? holder;

    private Transform Anchor => anchors[anchorIndex];

    public void MoveLayerUp() => sortingGroup.SortingOrder = 1;

    public void MoveLayerDown() => sortingGroup.SortingOrder = -1;

    // Any actor can throw the hero; only an enemy has the clips for it.
    protected override bool HasWork => true;

    protected override void OnInit()
    {
        base.OnInit();
        receiver = actor.GetInChildren<SpriteNodes>()?.SceneObject.Add(new AnimationReceiver(this));
        sortingGroup = actor.SceneObject.Add(new SortingGroup { SortingLayer = "EntityGround", SortingOrder = -1, Enabled = false });
    }

    protected override Steps Perform(Vector2 dir) => IE_ThrowPlayer();

    protected override void AfterFrame()
    {
        if (IsHolding(carried))
            carried!.Transform.LocalPosition = Vector2.Zero;
    }

    // The hero hangs under the enemy and would be destroyed with it.
    protected override void WhenDoomChanged() => StopAllRoutines();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        receiver?.Remove();
        sortingGroup?.Remove();
    }

    private Steps IE_ThrowPlayer()
    {
        // A hero in another's hands stays there; taking it would leave the first holder moving a hero that it no longer holds.
        if (actor.Stage.Hero.IfExists() is not { } hero || hero.Transform.Parent is not null)
            yield break;

        try
        {
            HeroGrab.Seize(hero);
            hero.Transform.SetParent(Anchor);
            (carried, holder) = (hero, Anchor);
            yield return null;
            yield return Wait.For(JumpAndSlam(hero));
            PutDown();
            yield return null;
            yield return Wait.For(ThrowApart(hero));
            if (!hero.Exists())
                yield break;

            hero.ResumeWithStage();
            yield return Wait.Seconds(SecondsWithoutCollision);
        }
        finally
        {
            PutDown();
            HeroGrab.LetGo(hero);
        }
    }

    private Steps JumpAndSlam(StageHero hero)
    {
        targetActor?.PlayAnim("pile_drive");
        sortingGroup.Enabled = true;
        yield return actor.IndicatorTarget.TweenLocalY(jumpHight, jumpTimeIMs / 1000).Eased(Ease.OutCubic);
        yield return actor.IndicatorTarget.TweenLocalY(0, jumpTimeIMs / 1000).Eased(Ease.InCubic);
        targetActor?.StopAnim();

        if (landingGfxPrefab is not null)
            Pool.Take(landingGfxPrefab, Anchor.Position);
        hero.IfExists()?.ApplyDamage(damageType, damage);
        yield return Wait.Seconds(0.3f);
    }

    private Steps ThrowApart(StageHero hero)
    {
        var recoil = Throw(actor, ThrowDistance);
        yield return Throw(hero, -ThrowDistance) ?? recoil;
        sortingGroup.Enabled = false;
    }

    private Tween? Throw(StageActor thrown, float distance) =>
        thrown.Exists() && actor.Stage.IsWalkable(thrown.Location + new Vector2(0, distance), false)
            ? thrown.Transform.TweenY(thrown.Location.Y + distance, ThrowSeconds)
            : null;

    private void PutDown()
    {
        if (IsHolding(carried))
        {
            carried!.Transform.LocalPosition = Vector2.Zero;
            carried.Transform.SetParent(null);
        }

        carried = null;
    }

    /// <summary>A hero already let go stands where it is: its position is no longer one under the anchor.</summary>
    private bool IsHolding(StageHero? hero) => hero.Exists() && hero.Transform.Parent == holder;

    /// <summary>Hears from the enemy's clips when it passes in front of the hero or behind.</summary>
    private sealed class AnimationReceiver(PileDrive parent) : Component
    {
        public void AE_MoveUp() => parent.MoveLayerUp();

        public void AE_MoveDown() => parent.MoveLayerDown();
    }
}
