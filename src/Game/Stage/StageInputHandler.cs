/*
 * Sends each event through ProcessInputEvent, which checks the hero and the pause before it looks
 * up a handler in jumpTable. The handlers repeat neither check, so they rely on being reached that
 * way. Most of them read the event's parameters and make one call on the hero. No state is kept
 * here: whether the stick walks or picks a weapon depends on the stage's switcher, and the pending
 * choice is buffered in the hero.
 */
namespace Vyr;

/// <summary>Turns the fight's input events into commands for the hero, through one handler for each kind it knows.</summary>
public static class StageInputHandler
{
    private const float SwitcherDeadZone = 0.1f;

    /// <summary>Kinds without an entry, such as the secondary weapons' own, are left to the controls that heard them.</summary>
    private static readonly Dictionary<InputEventType, Action<IStage, InputEvent>> jumpTable = new()
    {
        [InputEventType.Move] = OnPlayerMove,
        [InputEventType.StopMove] = OnPlayerStopMove,
        [InputEventType.StartFirePrimaryWeapon] = OnStartFirePrimaryWeapon,
        [InputEventType.EndFirePrimaryWeapon] = OnEndFirePrimaryWeapon,
        [InputEventType.SwitchSecondaryWeapon] = OnSwitchSecondaryWeapon,
        [InputEventType.SwitchToPrimaryWeapon] = OnSwitchToPrimaryWeapon,
        [InputEventType.NextPrimaryWeapon] = OnNextPrimaryWeapon,
        [InputEventType.NextSecondaryWeapon] = OnNextSecondaryWeapon,
        [InputEventType.SkillCast] = OnSkillCast,
        [InputEventType.SkillRelease] = OnSkillRelease,
        [InputEventType.Discharge] = OnDischarge,
        [InputEventType.AirSupport] = OnAirSupport,
        [InputEventType.DropSecondaryWeapon] = OnDropSecondaryWeapon,
        [InputEventType.HoldSwitchWeapon] = OnHoldSwitchWeapon,
        [InputEventType.JoyStickB] = OnHoldSwitchWeapon,
    };

    public static void ProcessInputEvent(IStage? stage, InputEvent inputEvent)
    {
        // A hero can be non-null and yet no longer exist, so both are tested.
        if (stage?.Hero is not { } hero || !hero.Exists())
        {
            return;
        }

        // A pause blocks all input unless the switcher is showing, and then only the kinds that
        // work it get through. A kind without a handler is dropped silently.
        if ((!stage.IsPaused || (stage.IsDisplayingWeaponSwitcher && WorksTheSwitcher(inputEvent.type)))
            && jumpTable.TryGetValue(inputEvent.type, out var handler))
        {
            handler(stage, inputEvent);
        }
    }

    /// <summary>The aim stick aims through the HUD, which calls the hero itself, so its event asks nothing more.</summary>
    public static void OnStickMove(IStage stage, InputEvent inputEvent)
    {
    }

    /// <summary>A shoulder button that no command is bound to.</summary>
    public static void OnJoyStickL1(IStage stage, InputEvent inputEvent)
    {
    }

    /// <inheritdoc cref="OnJoyStickL1"/>
    public static void OnJoyStickR1(IStage stage, InputEvent inputEvent)
    {
    }

    private static bool WorksTheSwitcher(InputEventType type) => type is InputEventType.Move
        or InputEventType.SwitchToPrimaryWeapon or InputEventType.NextPrimaryWeapon or InputEventType.NextSecondaryWeapon
        or InputEventType.HoldSwitchWeapon;

    /// <summary>
    /// Valid only after ProcessInputEvent has found a hero, since null is not tested again.
    /// </summary>
    private static StageHero HeroOf(IStage stage) => stage.Hero!;

    private static void OnPlayerMove(IStage stage, InputEvent inputEvent)
    {
        var stick = new Vector2(inputEvent.param0, inputEvent.param1);
        if (stage.IsDisplayingWeaponSwitcher)
        {
            // The raw stick is passed on because SelectWeapon needs its strength for the dead
            // zone.
            SelectWeapon(HeroOf(stage), stick);
        }
        else
        {
            // Normalizing drops the strength of the push: (0.3, 0.4) becomes (0.6, 0.8), the same
            // as a full push that way.
            HeroOf(stage).MoveToDir(stick.Normalized());
        }
    }

    private static void OnPlayerStopMove(IStage stage, InputEvent inputEvent) => HeroOf(stage).StopMove();

    private static void OnStartFirePrimaryWeapon(IStage stage, InputEvent inputEvent) => HeroOf(stage).FirePrimaryWeapon(true, false);

    private static void OnEndFirePrimaryWeapon(IStage stage, InputEvent inputEvent) => HeroOf(stage).FirePrimaryWeapon(false, true);

    /// <summary>
    /// Only the sign counts here: -1 passes true, while 0 and 1 pass false.
    /// </summary>
    private static void OnSwitchSecondaryWeapon(IStage stage, InputEvent inputEvent) =>
        HeroOf(stage).NextSecondaryWeapon(inputEvent.param0 < 0);

    /// <summary>
    /// The parameter carries a slot index; the cast cuts off any fraction, and the range is not
    /// checked here.
    /// </summary>
    private static void OnSwitchToPrimaryWeapon(IStage stage, InputEvent inputEvent) =>
        HeroOf(stage).WeaponSystem.Primary.SwitchTo((int)inputEvent.param0);

    /// <summary>
    /// Zero passes true here, but false in OnNextSecondaryWeapon, so a sender must not treat the
    /// two events alike.
    /// </summary>
    private static void OnNextPrimaryWeapon(IStage stage, InputEvent inputEvent) =>
        HeroOf(stage).NextPrimaryWeapon(inputEvent.param0 == 0);

    private static void OnNextSecondaryWeapon(IStage stage, InputEvent inputEvent) =>
        HeroOf(stage).NextSecondaryWeapon(inputEvent.param0 != 0);

    private static void OnSkillCast(IStage stage, InputEvent inputEvent) => HeroOf(stage).SkillCast();

    private static void OnSkillRelease(IStage stage, InputEvent inputEvent) => HeroOf(stage).SkillRelease();

    private static void OnDischarge(IStage stage, InputEvent inputEvent) => HeroOf(stage).Discharge(true);

    private static void OnAirSupport(IStage stage, InputEvent inputEvent) => HeroOf(stage).AirSupport();

    private static void OnDropSecondaryWeapon(IStage stage, InputEvent inputEvent) => HeroOf(stage).DropSecondaryWeaopn();

    /// <summary>
    /// Exactly 1 shows the switcher; any other value hides it.
    /// </summary>
    private static void OnHoldSwitchWeapon(IStage stage, InputEvent inputEvent) => stage.ShowWeaponSwitcher(inputEvent.param0 == 1);

    private static void SelectWeapon(StageHero hero, Vector2 stick)
    {
        // The dead zone is tested on each axis, not on the length: (0.08, 0.08) counts as centred
        // although its length is about 0.11.
        Vector2 push = Vector2.Abs(stick);
        if (push.X <= SwitcherDeadZone && push.Y <= SwitcherDeadZone)
        {
            // A centred stick withdraws both buffered choices.
            hero.ClearPrimaryWeaponBuffer();
            hero.ClearSecondaryWeaponBuffer();
        }
        else if (push.X > push.Y)
        {
            // The stronger axis decides alone: (0.5, -0.4) buffers a secondary weapon with true
            // and ignores the vertical part.
            hero.BufferedNextSecondaryWeapon(stick.X > 0);
        }
        else
        {
            // Equal pushes end up here too, so an exact diagonal chooses among the primary
            // weapons.
            hero.BufferedNextPrimaryWeapon(stick.Y < 0);
        }
    }
}
