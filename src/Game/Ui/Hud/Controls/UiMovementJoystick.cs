namespace Vyr;

/// <summary>The stick that steers the hero. It gives a direction only, once every physics step.</summary>
public sealed class UiMovementJoystick : UiStick
{
    /// <summary>The dead zone, in canvas units.</summary>
    [Authored] private float moveThreshold = 0.05f;

    /// <summary>The knob's offset, both 0 while idle or in the dead zone.</summary>
    private float moveX;
    private float moveY;

    /// <summary>The last direction outside the dead zone.</summary>
    private Vector2 moveDir;

    public void Init() => Steer(Vector2.Zero);

    /// <summary>Holds the stick in a direction, or lets it go with zero, as keys and a gamepad do.</summary>
    public void Steer(Vector2 direction)
    {
        SetControlPos(direction.Normalized() * Range);
        Fade(direction == Vector2.Zero);
    }

    /// <summary>Pushes the knob, and gives how far past the rim the push went.</summary>
    public Vector2 SetControlPos(Vector2 pos)
    {
        Vector2 knob = MoveKnob(pos);
        (moveX, moveY) = (knob.X, knob.Y);
        if (knob.Length() > moveThreshold)
            moveDir = knob.Normalized();
        else
            moveX = moveY = 0;
        return pos - knob;
    }

    protected override void EachPhysicsStep()
    {
        if (Battle.Hero is not { IsPaused: false } hero)
        {
            return;
        }

        if (moveX == 0 && moveY == 0)
        {
            hero.ClearSpeed();
        }
        else
        {
            hero.MoveToDir(moveDir);
        }
    }
}
