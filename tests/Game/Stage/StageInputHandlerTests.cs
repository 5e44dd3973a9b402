/*
 * Checks how one input event changes the hero's movement and primary weapon, and that a pause
 * blocks both. The helper leaves slot 1 of three in hand, so stepping on, stepping back and
 * staying put each end on a different index. Events go straight to the handler except the last,
 * which waits in the input queue until a step runs.
 */
namespace Vyr.Tests;

public sealed class StageInputHandlerTests : FieldTest
{
    /// <summary>From the middle slot of three: the table's reading of each kind's number.</summary>
    [Theory]
    [InlineData(InputEventType.NextPrimaryWeapon, 0f, 2)]
    [InlineData(InputEventType.NextPrimaryWeapon, 1f, 0)]
    [InlineData(InputEventType.NextPrimaryWeapon, -1f, 0)]
    [InlineData(InputEventType.SwitchToPrimaryWeapon, 2.9f, 2)]
    [InlineData(InputEventType.SwitchToPrimaryWeapon, -0.5f, 0)]
    [InlineData(InputEventType.StartFireSecondaryWeapon, 2f, 1)]
    public void APrimaryWeaponIsChosenByTheEventsNumber(InputEventType type, float param0, int expectedSlot)
    {
        var primary = ThreeWeaponsHoldingTheMiddle();

        StageInputHandler.ProcessInputEvent(Stage, new InputEvent(type, param0));

        Assert.Equal(expectedSlot, primary.CurrentIndex);
    }

    [Fact]
    public void AMoveIsNormalisedAndNothingGetsThroughWhileTheFightIsPaused()
    {
        var primary = ThreeWeaponsHoldingTheMiddle();
        StageInputHandler.ProcessInputEvent(Stage, new InputEvent(InputEventType.Move, 3, 4));
        // (3, 4) has length 5, so dividing by it gives (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), Hero.MoveDir);

        Stage.Pause(true, pauseCamera: false, pauseHero: true);
        StageInputHandler.ProcessInputEvent(Stage, new InputEvent(InputEventType.Move, -1, 0));
        StageInputHandler.ProcessInputEvent(Stage, new InputEvent(InputEventType.NextPrimaryWeapon));
        // Both values are still those from before the pause: neither the move nor the weapon
        // change was applied.
        Assert.Equal((new Vector2(0.6f, 0.8f), 1), (Hero.MoveDir, primary.CurrentIndex));

        Stage.Pause(false, pauseCamera: false, pauseHero: true);
        App.Input.AddToQueue(new InputEvent(InputEventType.NextPrimaryWeapon));
        Step();
        Assert.Equal(2, primary.CurrentIndex);
    }

    private static PlayerMainWeaponInventory ThreeWeaponsHoldingTheMiddle()
    {
        var primary = Hero.WeaponSystem.Primary;
        // Adds only the missing slots; with three or more already there, it adds none.
        primary.AddSlot(Math.Max(0, 3 - primary.Weapons.Length));
        while (!primary.IsFull)
            Hero.WeaponSystem.AddPrimaryConsumableWeaopn(WeaponType.ShotGun, 120, 1);
        // Filling slots may change the weapon in hand, so the middle one is chosen last.
        primary.SwitchTo(1);
        return primary;
    }
}
