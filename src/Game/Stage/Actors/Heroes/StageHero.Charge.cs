/*
 * Runs the charge gauge that powers the discharge. AddCharge fills it, Discharge swaps the weapon
 * and starts the glow, and DrainCharge, called each frame, empties it and ends the discharge at
 * the bottom. The glow is a separate routine, which must be stopped and tidied up along with it.
 */
namespace Vyr;

public abstract partial class StageHero
{
    [Authored] private SimpleAnimation? dischargeGfxAnimation;

    private Routine? dischargeLook;

    public void AddCharge(float charge)
    {
        // Charge gained during a discharge is dropped, so being hurt cannot prolong it.
        if (config.chargeable && !Primary.IsInDischarge)
            stats.charge.Add(charge);
    }

    public bool CanDischarge() => config.chargeable && Primary.CanDischarge() && stats.charge.ReachedMax;

    /// <summary>Swaps in the primary weapon's maxed-out variant until the charge has run down.</summary>
    public void Discharge(bool checkCondition)
    {
        // Passing false for checkCondition skips the full gauge, but not the dash and chargeable
        // tests.
        if (IsDashing || !config.chargeable || (checkCondition && !CanDischarge()))
            return;

        StopRoutine(dischargeLook);
        if (dischargeGfxAnimation is not null)
            dischargeLook = StartRoutine(IE_PlayDischargingGfx(dischargeGfxAnimation));
        Primary.Discharge();
        AudioService.PlaySound("discharge");
        Messages.Send(MessageNames.USED_POWER, this);
    }

    public void StopDischarge()
    {
        Primary.StopDischarge();
        EndDischargeLook();
    }

    private void DrainCharge()
    {
        if (!Primary.IsInDischarge)
            return;

        // Draining 20 a second, a gauge of 100 lasts 5 seconds.
        stats.charge.Add(-stats.chargeComsumptionPerSecond.Current * Time.Delta);
        if (stats.charge.ReachedMin)
            StopDischarge();
    }

    private void OnPrimaryOutOfAmmo()
    {
        if (Primary.IsInDischarge)
            EndDischargeLook();
    }

    private void EndDischargeLook()
    {
        // A stopped routine does not reach its own last lines, so burst and colour are reset here.
        StopRoutine(dischargeLook);
        dischargeGfxAnimation?.SceneObject.SetActive(false);
        SetBlendColor(Color.Black);
    }

    private Steps IE_PlayDischargingGfx(SimpleAnimation burst)
    {
        burst.SceneObject.SetActive(true);
        burst.Play();
        while (burst.Playing)
            yield return null;
        burst.SceneObject.SetActive(false);

        var colors = ColorTable.Instance.dischargeColors;
        // An empty colour table would spin here without yielding and hang the game.
        while (Primary.IsInDischarge && colors.Length > 0)
        {
            foreach (var color in colors)
            {
                // Two steps, not two frames, so that a fast display does not turn the pulse into a strobe.
                SetBlendColor(color);
                yield return Wait.PhysicsStep;
                yield return Wait.PhysicsStep;
            }
        }

        SetBlendColor(Color.Black);
    }
}
