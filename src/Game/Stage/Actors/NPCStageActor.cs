/*
 * Hands walking orders to an optional path agent and, on touching the hero, gives over every
 * pickup on its object before it dies.
 */
namespace Vyr;

/// <summary>A person whom a level script walks about, and who hands over their pickups on meeting the hero.</summary>
public class NPCStageActor : StageActor
{
    [Authored] private Attribute health = new();
    [Authored, SoundId] private string pickAudio = "";

    private NavroAgent? agent;
    private EnemySpriteAnimController? animController;

    public override float Speed => agent?.CurrentSpeed ?? 0;

    public override Attribute Health => health;

    public void Move(Vector2 pos, bool relative)
    {
        if (relative)
            pos += Location;

        agent?.SetDestination(pos);
        // Faces along the straight line to the goal, once per order, so bends in the path do not
        // turn the sprite.
        animController?.ChangeAnimDirection(MapDirHelper.FromVector2((pos - Location).Normalized()).RoundTo(4));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        agent = this.Get<NavroAgent>();
        animController = this.Get<EnemySpriteAnimController>();
    }

    protected override void OnRelease()
    {
    }

    /// <summary>
    /// Drops the base's hurt sound only; ApplyDamage still lowers health and can kill.
    /// </summary>
    protected override void OnHurt(float damage)
    {
    }

    protected override void OnHitPlayer(StageHero player)
    {
        AudioService.PlaySoundWithPos(pickAudio, Location);
        foreach (var pickUp in this.GetAll<PickUpBehaviour>())
            pickUp.PickUp(player);
        // Comes last, because dying destroys the object that holds the pickups.
        Die();
    }

    protected override bool OnDie() => true;
}
