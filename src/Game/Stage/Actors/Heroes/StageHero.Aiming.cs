/*
 * Holds the hero's aim and the aids that show it. Aim chooses between the closest target, the
 * facing of the body and leaving the aim as it is, and a new aim goes through
 * ChangeTargetDirection, which stores it and lets the subclass react. The aids are null until
 * attached, and calls to show, hide or move them do nothing before that. An activated secondary
 * weapon is aimed separately, by laser pointer or cross hair depending on its mode.
 */
namespace Vyr;

public abstract partial class StageHero
{
    /// <summary>
    /// Slots count from 0, so 0 cannot stand for none.
    /// </summary>
    private const int NoSubWeapon = -1;

    /// <summary>Where the primary weapon aims. Its length is the shot's distance.</summary>
    protected Vector2 targetDirection = Vector2.UnitY;

    private CrossHair? crossHair;
    private FireRange? fireRange;
    private LazerPointer? lazerPointer;
    private LazerPointer? subLazerPointer;
    private int activatedSubWeaponIndex = NoSubWeapon;

    [Transient] public SceneObject? ArrowPointer { get; private set; }

    public void ChangeTargetDirection(Vector2 direction)
    {
        if (!CanDoAction())
            return;

        // Stored before the hook runs, because HumanoidHero reads the field inside it.
        targetDirection = direction;
        OnChangeTargetDirection(direction);
    }

    /// <summary>From now on the aid of that secondary weapon follows the closest target.</summary>
    public void ActivateSubWeapon(int weaponIndex) => activatedSubWeaponIndex = weaponIndex;

    public void DeactivateSubWeapon() => activatedSubWeaponIndex = NoSubWeapon;

    /// <summary>Gives the hero every aiming aid and marker that a fight shows.</summary>
    public void AttachAids(GlobalAssetDB assets)
    {
        AttachLazerPointer(assets.lazerPointerTemplate);
        AttachSubLazerPointer(assets.subLazerPointerTemplate);
        AttachFireRange(assets.fireRangeTemplate);
        AttachCrossFire(assets.crossFireTemplate);
        AttachArrowPointer(assets.arrowPointerTemplate);
        AttachCircle(assets.heroCircleTemplate);
    }

    public void AttachLazerPointer(LazerPointer? template) => (lazerPointer = template?.Instantiate())?.AttachToTarget(Transform);

    public void AttachSubLazerPointer(LazerPointer? template) =>
        (subLazerPointer = template?.Instantiate())?.AttachToTarget(Transform);

    public void AttachFireRange(FireRange template) => (fireRange = template.Instantiate()).AttachToTarget(IndicatorTarget);

    public void AttachCrossFire(CrossHair template) => (crossHair = template.Instantiate()).AttachToTarget(IndicatorTarget);

    public void AttachArrowPointer(SceneObject? template) => ArrowPointer = template?.Instantiate(Transform);

    public void AttachCircle(SceneObject template) => template.Instantiate(Transform);

    public void ShowCrossFire() => crossHair?.Show();

    public void HideCrossFire() => crossHair?.Reset();

    public void TranslateCrossFire(Vector2 translatePos) => crossHair?.MoveTo(translatePos);

    public void ShowFireRange(float range) => fireRange?.Show(range);

    /// <summary>
    /// Reset rather than Hide, so that the ring's Active flag is cleared too.
    /// </summary>
    public void HideFireRange() => fireRange?.Reset();

    public void ShowLazerPointer(bool b) => Show(lazerPointer, b);

    public void ShowSubLazerPointer(bool b) => Show(subLazerPointer, b);

    public void ChangeLazerPointerDir(Vector2 dir) => lazerPointer?.SetDir(dir);

    public void ChangeSubLazerPointerDir(Vector2 dir) => subLazerPointer?.SetDir(dir);

    public void SetSubLazerPointerDir(Vector2 dir)
    {
        ShowSubLazerPointer(true);
        ChangeSubLazerPointerDir(dir);
    }

    public void HideSubLazerPointer() => ShowSubLazerPointer(false);

    protected abstract void OnChangeTargetDirection(Vector2 direction);

    /// <summary>Aims along the body, for when nothing else aims.</summary>
    protected abstract void AlignTargetDirectionToMoveDirection();

    /// <summary>Turns the shots of the current primary weapon, so that a burst under way follows the aim.</summary>
    protected void AimPrimaryWeapon(Vector2 direction)
    {
        // Both parts of the vector count: its angle turns the shots and its length sets their
        // distance.
        Primary.Current?.ChangeAngle(direction.Degrees());
        Primary.Current?.ChangeTaregtDistance(direction.Length());
    }

    private static void Show(LazerPointer? pointer, bool show)
    {
        if (show)
            pointer?.Show();
        else
            pointer?.Hide();
    }

    private void Aim()
    {
        var autoAims = App.Game.NeedAutoAim;
        // The search runs only if something will use it: automatic aim or an activated secondary
        // weapon.
        var toTarget = autoAims || activatedSubWeaponIndex != NoSubWeapon ? OffsetToClosestTarget() : null;
        // Automatic aim without a target falls back to the body's facing. Without automatic aim,
        // the aim is left alone while the trigger is held, and follows the body otherwise.
        if (autoAims && toTarget is not null)
            ChangeTargetDirection(toTarget.Value);
        else if (autoAims || !App.Input.IsHoldPrimaryWeapon)
            AlignTargetDirectionToMoveDirection();

        // Without a target the aid stays as it was last set.
        if (activatedSubWeaponIndex != NoSubWeapon && toTarget is not null)
            AimSubWeapon(WeaponSystem.Secondary.GetWeapon(activatedSubWeaponIndex), toTarget.Value);
    }

    /// <summary>
    /// Null when nothing is found, as the subtraction passes null on instead of giving a zero
    /// offset. From (2, 3) to a target at (5, 7) it is (3, 4), so shots get a distance of 5.
    /// </summary>
    private Vector2? OffsetToClosestTarget() =>
        stage.FindClosestTarget(this, GameConsts.TARGET_LAYER_MASK, out _, isInCamera: true, includeHero: false)
            ?.Location - Location;

    /// <summary>
    /// A null weapon matches neither mode. A position is held within reach: (3, 4) at a maxRange of
    /// 2.5 becomes (1.5, 2).
    /// </summary>
    private void AimSubWeapon(PlayerWeapon? weapon, Vector2 toTarget)
    {
        if (weapon?.opMode == WeaponOpMode.AimToDir)
            SetSubLazerPointerDir(toTarget);
        else if (weapon?.opMode == WeaponOpMode.AimToPos)
            TranslateCrossFire(toTarget.ClampedToLength(weapon.maxRange));
    }
}
