namespace Vyr;

/// <summary>
/// The stick that fires and aims the primary weapon. A push is an offset from the centre, of length 1 at the rim.
/// </summary>
public sealed class UiMainShootJoystick : UiStick, IPointerDown, IDrag, IPointerUp
{
    /// <summary>The dead zone on each axis of a push.</summary>
    [Authored] private float moveThreshold = 0.05f;

    /// <summary>The push, as the knob's offset over half the pad's size.</summary>
    private float moveX;
    private float moveY;

    /// <summary>Where the hero aims: at the assisted enemy, or along the push.</summary>
    private float lazerX;
    private float lazerY;

    private Vector2 Move
    {
        get => new(moveX, moveY);
        set => (moveX, moveY) = (value.X, value.Y);
    }

    private Vector2 Lazer
    {
        get => new(lazerX, lazerY);
        set => (lazerX, lazerY) = (value.X, value.Y);
    }

    /// <summary>Half the pad's size, which is the area that it takes touches in.</summary>
    private Vector2 HalfPadSize => padRect.Size / 2;

    public void Init()
    {
        Move = MoveKnob(Vector2.Zero);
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
            Move = Lazer = push;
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
        Move = Lazer = push;
        if (assisted && Battle.Hero is { WeaponSystem.Primary.Current: { } weapon } hero)
        {
            Lazer = hero.Stage.FindClosestEnemyDirByDir(hero.Location, push, weapon.SqrMaxRange) ?? push;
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
        if (moveX == 0 && moveY == 0)
        {
            App.Input.IsMovingRightStick = false;
        }
        else if (!App.Game.NeedAutoAim)
        {
            Battle.Hero?.ChangeTargetDirection(Lazer);
        }
    }

    private Vector2 PushOf(PointerEvent pointer) => OffsetOf(pointer) / HalfPadSize;

    private void SetControlPos(Vector2 push)
    {
        MoveKnob(push * HalfPadSize);
        App.Input.IsMovingRightStick = MathF.Max(MathF.Abs(moveX), MathF.Abs(moveY)) > moveThreshold || App.Game.ManualAim;
        if (App.Input.IsMovingRightStick && Lazer != Vector2.Zero && Battle.Hero is { } hero)
        {
            // Aimed here and now, because the fire event may be delivered before this stick's next physics step.
            hero.ChangeTargetDirection(Lazer);
            hero.ShowLazerPointer(true);
            hero.ChangeLazerPointerDir(Lazer);
        }
    }
}
