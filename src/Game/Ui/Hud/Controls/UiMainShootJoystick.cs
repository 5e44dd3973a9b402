namespace Vyr;

/// <summary>
/// The stick that fires and aims the primary weapon. A push is an offset from the centre, of length 1 at the rim.
/// </summary>
public sealed class UiMainShootJoystick : UiStick, IPointerDown, IDrag, IPointerUp
{
    /// <summary>The dead zone on each axis of a push.</summary>
    [Authored] private float moveThreshold = 0.05f;

    private Vector2 move;
    private Vector2 lazer;

    public void Init()
    {
        move = MoveKnob(Vector2.Zero);
        Fade(true);
    }

    public override void Toggle(bool on)
    {
        base.Toggle(on);
        padRect.SceneObject.SetActive(on);
    }

    public void OnPointerDown(PointerEvent pointer) => Press(PushOf(pointer));

    public void OnDrag(PointerEvent pointer) => Drag(PushOf(pointer));

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void Press(Vector2 push)
    {
        if (App.Game.ManualAim)
        {
            move = lazer = push;
        }

        Fade(false);
        SetControlPos(push);
        App.Input.FirePrimary(true);
    }

    /// <summary>
    /// The assist's cone widens with the push, and there is none until the stick is nearly at its rim. Unassisted, as a
    /// mouse aims, the push is the direction itself.
    /// </summary>
    public void Drag(Vector2 push, bool assisted = true)
    {
        move = lazer = push;
        if (assisted && Battle.Hero is { WeaponSystem.Primary.Current: { } weapon } hero)
        {
            lazer = hero.Stage.FindClosestEnemyDirByDir(hero.Location, push, weapon.SqrMaxRange) ?? push;
        }

        SetControlPos(push);
    }

    public void Release()
    {
        Init();
        Battle.Hero?.ShowLazerPointer(false);
        App.Input.FirePrimary(false);
    }

    protected override void EachPhysicsStep()
    {
        if (move == Vector2.Zero)
        {
            App.Input.IsMovingRightStick = false;
        }
        else if (!App.Game.NeedAutoAim)
        {
            Battle.Hero?.ChangeTargetDirection(lazer);
        }
    }

    private Vector2 PushOf(PointerEvent pointer) => OffsetOf(pointer) / (padRect.Size / 2);

    private void SetControlPos(Vector2 push)
    {
        MoveKnob(push * padRect.Size / 2);
        App.Input.IsMovingRightStick = MathF.Max(MathF.Abs(move.X), MathF.Abs(move.Y)) > moveThreshold || App.Game.ManualAim;
        if (App.Input.IsMovingRightStick && lazer != Vector2.Zero && Battle.Hero is { } hero)
        {
            // Aimed here and now, because the fire event may be delivered before this stick's next physics step.
            hero.ChangeTargetDirection(lazer);
            hero.ShowLazerPointer(true);
            hero.ChangeLazerPointerDir(lazer);
        }
    }
}
