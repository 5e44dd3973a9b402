/*
 * Runs a parry as a chain of timed states on one routine, coBlockProcess. Playing it makes the
 * actor invincible for the block window; if nothing touches it, Block drops the protection, shows
 * the miss and releases the actor after a further wait. A touch reported by the receiver on the
 * actor stops that routine and either ends the skill or starts the longer, flashing invincibility.
 * Each way through ends in FinishSkill.
 */
namespace Vyr;

/// <summary>
/// A parry: a touch inside the short window earns a spell of invincibility, and a miss leaves the actor rooted.
/// </summary>
public sealed class BlockSkill : ActorSkill
{
    [Authored] private SimpleAnimation startAnimation = null!;
    [Authored] private SimpleAnimation blockedAnimation = null!;
    [Authored] private SimpleAnimation missedAnimation = null!;
    [Authored] private int blockTimeInMs = 500;
    [Authored] private int missTimeInMs = 1000;
    [Authored] private int invincibleTimeInMs = 2000;
    [Authored] private int flipTimeInMs = 200;
    [Authored] private Color blockColor;
    [Authored] private Color missColor;
    [Authored] private Color invincibleColor0;
    [Authored] private Color invincibleColor1;
    [Authored, SoundId] private string hitAudioID = "";
    private Wait waitBlockFinish = null!;
    private Wait waitMissFinish = null!;
    private Routine? coBlockProcess;
    private CollisionReciever? reciever;
    private bool isBlockSuccess;
    private float healthAtStart;

    public void HandleHit()
    {
        // Once a block has succeeded, further touches must not restart the flashing and so prolong
        // the invincibility.
        if (!isPlaying || isBlockSuccess)
            return;

        // Left running, Block would take away the invincibility in the middle of the reward.
        StopRoutine(coBlockProcess);
        AudioService.PlaySoundWithActor(hitAudioID, actor);
        Relax();

        // The blow that was missed can be reported here after it has landed, and has made a hero blink.
        if (!actor.Invincible || actor.Health.Current < healthAtStart)
        {
            FinishSkill();
            return;
        }

        blockedAnimation.Play(true);
        isBlockSuccess = true;
        Messages.Send(MessageNames.SKILL_BLOCK_SUCCESS);
        coBlockProcess = StartRoutine(FlashWhileInvincible());
    }

    protected override void OnAwake()
    {
        waitBlockFinish = Wait.Seconds(blockTimeInMs / 1000f);
        waitMissFinish = Wait.Seconds(missTimeInMs / 1000f);
    }

    protected override void OnInit()
    {
        // An actor has one receiver, which a later block skill takes over by setting itself as the
        // parent.
        reciever = actor.Get<CollisionReciever>() ?? actor.SceneObject.Add<CollisionReciever>();
        reciever.parent = this;
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        // Stops what is left of an earlier play, whose end would otherwise clear the new
        // invincibility and colour.
        StopRoutine(coBlockProcess);
        isBlockSuccess = false;
        isPlaying = true;
        // The level that HandleHit compares with to tell a blocked touch from a blow that has
        // already cost health.
        healthAtStart = actor.Health.Current;
        startAnimation.Play(true);
        actor.Invincible = true;
        actor.SetBlendColor(blockColor);
        (actor as StageHero)?.EnableMove(false);
        return coBlockProcess = StartRoutine(Block());
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Removed only while it still reports here, since another block skill may have taken it
        // over.
        if (reciever?.parent == this)
            reciever.Remove();
    }

    private Steps Block()
    {
        yield return waitBlockFinish;
        actor.Invincible = false;
        actor.SetBlendColor(missColor);
        missedAnimation.Play(true);
        yield return waitMissFinish;
        Relax();
        FinishSkill();
    }

    private Steps FlashWhileInvincible()
    {
        for (var elapsed = 0f; elapsed < invincibleTimeInMs / 1000f; elapsed += Time.Delta)
        {
            // The colour changes every flipTimeInMs: at 200, the first 200 ms show
            // invincibleColor1, and 250 ms gives step 1, which is odd and shows invincibleColor0.
            actor.SetBlendColor((int)(elapsed * 1000 / flipTimeInMs) % 2 == 0 ? invincibleColor1 : invincibleColor0);
            yield return null;
        }

        actor.Invincible = false;
        // Only the colour is left to reset, because Relax already let the hero move when the block
        // succeeded.
        actor.SetBlendColor(Color.Black);
        FinishSkill();
    }

    private void Relax()
    {
        actor.SetBlendColor(Color.Black);
        (actor as StageHero)?.EnableMove(true);
    }

    /// <summary>Tells the skill of everything that touches its actor.</summary>
    private sealed class CollisionReciever : Component, ITriggerEnter, ICollisionEnter
    {
        internal BlockSkill parent = null!;

        public void WhenTriggerEntered(Collider other) => parent.HandleHit();

        public void WhenCollisionBegan(Contact contact) => parent.HandleHit();
    }
}
