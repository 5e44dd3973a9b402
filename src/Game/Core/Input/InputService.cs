/*
 * Buffers player commands between the moment they are raised and the next Deliver call. The
 * firing, skill and move methods each build an InputEvent that ends up in AddToQueue, and Deliver
 * empties the queue in arrival order through NotifyInput. Enabled starts out false, so Init has to
 * be run as a routine before commands get through.
 */
namespace Vyr;

/// <summary>Queues the player's commands and hands them out once per physics step.</summary>
public sealed class InputService
{
    private readonly Queue<InputEvent> inputQueue = new();

    public event Action<InputEvent>? NotifyInput;

    /// <summary>While false, queued commands are thrown away.</summary>
    public bool Enabled { get; set; }

    public bool EscEnabled { get; set; }

    public bool IsHoldPrimaryWeapon { get; set; }

    public bool IsMovingRightStick { get; set; }

    public bool IsControlByJoyStick => true;

    public bool IsMovingStick => false;

    public Steps Init()
    {
        Enabled = true;
        EscEnabled = true;
        yield return null;
    }

    public void Deliver()
    {
        // Returns ahead of the clearing below, so commands queued while the console has focus stay
        // and are handled by the first call after it loses focus.
        if (App.Console.IsFocused())
            return;
        if (!Enabled)
            inputQueue.Clear();
        // Each command leaves the queue before its handlers run, so one that a handler adds is
        // delivered in this same loop. Without a subscriber the commands are simply dropped.
        while (inputQueue.TryDequeue(out var inputEvent))
            NotifyInput?.Invoke(inputEvent);
    }

    public void Release() => inputQueue.Clear();

    /// <summary>Nothing ever puts the game under a joystick's sole control, so the pointer is always wanted.</summary>
    public void UpdateCursor() => Screen.CursorVisible = true;

    public void FirePrimary(bool isFiring)
    {
        // Changes at once, whereas the matching event waits in the queue for Deliver.
        IsHoldPrimaryWeapon = isFiring;
        AddSimpleEvent(isFiring ? InputEventType.StartFirePrimaryWeapon : InputEventType.EndFirePrimaryWeapon);
        if (isFiring)
            Messages.Send(MessageNames.MAIN_WEAPON_START_SHOOT);
    }

    /// <summary>
    /// The slot travels in param2 with the direction left at zero: index 2 with fire true queues
    /// StartFireSecondaryWeapon with 0, 0, 2.
    /// </summary>
    public void FireSecondWeapon(int index, bool fire) =>
        AddToQueue(new InputEvent(
            fire ? InputEventType.StartFireSecondaryWeapon : InputEventType.EndFireSecondaryWeapon, param2: index));

    public void CastSkill() => AddSimpleEvent(InputEventType.SkillCast);

    public void ReleaseSkill() => AddSimpleEvent(InputEventType.SkillRelease);

    public void AirSupport() => AddSimpleEvent(InputEventType.AirSupport);

    public void AddMove(float x, float y) => AddToQueue(InputEventType.Move, x, y);

    public void AddSimpleEvent(InputEventType eventType) => AddToQueue(new InputEvent(eventType));

    public void AddToQueue(InputEventType type, float param0, float param1) => AddToQueue(new InputEvent(type, param0, param1));

    public void AddToQueue(InputEvent inputEvent) => inputQueue.Enqueue(inputEvent);
}
