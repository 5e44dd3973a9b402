/*
 * Moves the body by dash or teleport, and keeps its velocity across a pause. Dash reconfigures the
 * body and starts a timer that ends in StopDash, which puts back the drag and kinematic setting
 * recorded in OnAwake. Teleport pauses the actor while it fades, so it passes through OnPause too.
 */
namespace Vyr;

public abstract partial class StageActor
{
    public const float INVINCIBLE_TIME_FOR_TELEPORT_IN_MS = 1000;

    protected bool isDashing;

    private Vector2 savedVelocity;
    private float savedLinearDrag;
    private bool savedIsKinematic;

    public bool IsDashing => isDashing;

    public void ApplyForce(Vector2 force, ForceMode mode = ForceMode.Force) => cachedRigidbody?.AddForce(force, mode);

    public void EnableCollision(bool v) => cachedCollider2D?.Enabled = v;

    /// <summary>A burst of speed for a time in milliseconds. As a trigger the actor passes others, but never walls.</summary>
    public Routine? Dash(Vector2 dir, float thatDashSpeed, float thatDashTime, bool isTrigger, Action? callback = null)
    {
        // A dash already under way wins: the caller gets null and its callback is dropped.
        if (isDashing)
            return null;

        isDashing = true;
        var body = cachedRigidbody!;
        body.IsKinematic = false;
        body.Continuous = true;
        body.Velocity = dir * thatDashSpeed;
        body.Drag = 0;
        body.HeldBy = Layers.Mask("Blockage", "EntityBlockage", "Border");
        cachedCollider2D!.IsTrigger = isTrigger;
        OnDash(dir, thatDashSpeed, thatDashTime);
        return StartTimedState(IE_CheckEndDash(thatDashTime, callback));
    }

    /// <summary>The dash's timer runs on, and still delivers its callback.</summary>
    public void StopDash()
    {
        isDashing = false;
        cachedCollider2D!.IsTrigger = false;
        var body = cachedRigidbody!;
        body.Continuous = false;
        body.Drag = savedLinearDrag;
        body.HeldBy = LayerMask.None;
        body.IsKinematic = savedIsKinematic;
        // Clears the saved velocity as well, or a resume after the dash would give a kinematic
        // body its old speed back.
        if (savedIsKinematic)
            body.Velocity = savedVelocity = Vector2.Zero;
        OnStopDash();
    }

    public Steps IE_CheckEndDash(float dashTimeInMs, Action? callback)
    {
        yield return Wait.Seconds(dashTimeInMs / 1000);
        // Runs while isDashing is still true, so a Dash begun inside the callback returns null.
        callback?.Invoke();
        StopDash();
    }

    public Routine TeleportTo(Vector2 position) => StartTimedState(Teleport(position));

    protected override void OnPause(bool pause)
    {
        if (cachedRigidbody is not { Type: not BodyType.Static } body)
            return;

        if (pause)
        {
            savedVelocity = body.Velocity;
            body.Sleep();
        }
        else
        {
            body.Wake();
            body.Velocity = savedVelocity;
        }
    }

    protected virtual void OnDash(Vector2 dir, float thatDashSpeed, float thatDashTime)
    {
    }

    protected virtual void OnStopDash()
    {
    }

    private Steps Teleport(Vector2 position)
    {
        Audio.Play("zone_in");
        // Covers the half second of fading; StayInvincible then takes over for another second,
        // about 1.5 in all.
        invincible = true;
        Pause(true);
        yield return FadeOut();

        Location = position;
        // Does nothing while the stage is paused or a holder remains, so the actor then arrives
        // still paused.
        ResumeWithStage();
        SetMainColor(Color.White);
        Audio.Play("zone_out");
        yield return StayInvincible(INVINCIBLE_TIME_FOR_TELEPORT_IN_MS);
    }
}
