namespace Vyr;

/// <summary>One player command. The two floats are a direction; the int is a secondary weapon's slot.</summary>
public readonly record struct InputEvent(InputEventType type, float param0 = 0, float param1 = 0, int param2 = 0);

public enum InputEventType
{
    UISelect,
    JoyStickA,
    JoyStickB,
    Sumbit,
    Cancel,
    Move,
    StopMove,
    MouseMove,
    MouseStop,
    StickMove,
    StickStop,
    ZoomIn,
    ZoomOut,
    StartFirePrimaryWeapon,
    EndFirePrimaryWeapon,
    HoldFirePrimearyWeapon,
    StartFireSecondaryWeapon,
    EndFireSecondaryWeapon,
    SwitchPrimaryWeapon,
    SwitchSecondaryWeapon,
    SwitchToPrimaryWeapon,
    SkillCast,
    SkillRelease,
    Discharge,
    AirSupport,
    NextPrimaryWeapon,
    NextSecondaryWeapon,
    DropSecondaryWeapon,
    HoldSwitchWeapon,
    JoyStickL1,
    JoyStickR1,
}
