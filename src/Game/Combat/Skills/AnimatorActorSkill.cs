/*
 * Lets the actor's animation clip drive the attack: a receiver placed on the animated object
 * passes each clip event, with its index, to the hit box or flash of that index. Playing the skill
 * therefore only starts the cooldown and finishes at once. The receiver and the flashes live on
 * the actor's objects, not under the skill, so they are removed by hand when the skill is
 * destroyed.
 */
namespace Vyr;

/// <summary>A skill whose hit windows and muzzle flashes follow the events of the actor's own animation.</summary>
public sealed class AnimatorActorSkill : ActorSkill
{
    [Authored] private GunFire? gunFire;
    private readonly List<GunFire> gunFiresList = [];
    private AnimationReceiver? receiver;

    /// <summary>
    /// An index without a weapon gives null and the event is ignored.
    /// </summary>
    public void HitStart(int attackIndex) => weapons.ElementAtOrDefault(attackIndex)?.HitStart();

    public void HitEnd(int attackIndex) => weapons.ElementAtOrDefault(attackIndex)?.HitEnd();

    public void PlayGunFire(int attackIndex)
    {
        var flash = gunFiresList.ElementAtOrDefault(attackIndex);
        // The flash is made inactive, so it has to be switched on before it can play.
        flash?.SceneObject.SetActive(true);
        flash?.Play();
    }

    public void StopGunFire(int attackIndex)
    {
        var flash = gunFiresList.ElementAtOrDefault(attackIndex);
        flash?.Stop();
        flash?.SceneObject.SetActive(false);
    }

    protected override void OnInit()
    {
        receiver = AnimatedObject.Add(new AnimationReceiver(this));
        InitWeapons();
        if (gunFire is null)
            return;
        // Adds one flash per weapon in the same order, so that an event's index means the same
        // place in both lists. Without a template the list stays empty and flash events do
        // nothing.
        foreach (var weapon in weapons)
        {
            var flash = gunFire.InstantiateInactive(anchors[weapon.anchorIndex]);
            flash.Transform.LocalPosition = Vector2.Zero;
            gunFiresList.Add(flash);
        }
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        // Runs the caller's callback before Play returns. The hit windows open and close later,
        // whenever the clip says so.
        FinishSkill();
        return null;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        receiver?.Remove();
        foreach (var flash in gunFiresList)
            flash.SceneObject.Destroy();
    }

    /// <summary>Stands beside the actor's animator, where its clip events arrive.</summary>
    public sealed class AnimationReceiver(AnimatorActorSkill parent) : Component
    {
        public void AE_HitBegin(int param = 0) => parent.HitStart(param);

        public void AE_HitEnd(int param = 0) => parent.HitEnd(param);

        public void AE_PlayGunFire(int param = 0) => parent.PlayGunFire(param);

        public void AE_StopGunFire(int param = 0) => parent.StopGunFire(param);
    }
}
