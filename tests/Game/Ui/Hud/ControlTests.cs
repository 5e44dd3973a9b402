/*
 * Plays a fight through mouse, keys, gamepad sticks and touches, and checks what the hero, its
 * weapons and the HUD make of them. Input set through Input stays held until it is released, so
 * tests step some frames between a press and its release, and again before they look at the
 * outcome. Hold turns one wish to move and aim into the input of a given device. The other tests
 * set up enemies or weapons first and then read ammunition, health, messages or positions.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class ControlTests : FieldTest
{
    private static SecondWeaponInventory Secondaries => Hero.WeaponSystem.Secondary;

    [Theory]
    [InlineData(InputDevice.Mouse)]
    [InlineData(InputDevice.Gamepad)]
    [InlineData(InputDevice.Touch)]
    public void EveryDeviceMovesTheHeroAndSendsItsFirstShotWhereItPoints(InputDevice device)
    {
        // The enemy is put in a direction other than the aim, so a first shot drawn towards it
        // would miss the expected angle by about 90 degrees.
        PutIdleEnemy(0, -4);
        StepSeconds(0.5f);
        Hold(device, move: Vector2.UnitY, aim: -Vector2.UnitX);
        StepUntil(() => Scenes.Find<QelBullet>() is not null, 1);
        // Aiming along negative X is an angle of 180. The difference is taken through DeltaAngle
        // because angles wrap there: -175 is only 5 away from 180, although plain subtraction
        // gives 355.
        Assert.InRange(MathF.Abs(Maths.DeltaAngle(Scenes.Find<QelBullet>()!.Angle, 180)), 0, 12);
        StepSeconds(0.5f);
        Assert.True(Hero.Location.Y > Middle.Y + 2);

        Input.ReleaseAll();
        Step(5);
        // Five frames pass before this position is taken, so the hero may come to rest first.
        // After that it may drift by no more than 0.05 in half a second.
        var stoppedAt = Hero.Location;
        StepSeconds(0.5f);
        Assert.Equal(0, Vector2.Distance(stoppedAt, Hero.Location), 0.05f);
        Assert.False(App.Input.IsHoldPrimaryWeapon);
    }

    [Fact]
    public void TheShootStickLetsGoOfTheTriggerEvenWithNoHeroLeft()
    {
        var stick = Hud.shootJoyStick;
        // The hero goes before the stick is touched, so the press, the drag and the release all
        // run without one.
        Hero.SceneObject.Destroy();
        Step(2);

        stick.Press(Vector2.UnitX);
        stick.Drag(-Vector2.UnitY);
        Assert.True(App.Input.IsHoldPrimaryWeapon);
        stick.Release();
        Step(2);

        Assert.False(App.Input.IsHoldPrimaryWeapon);
    }

    [Fact]
    public void TheMouseFiresAtTheEnemyUnderTheCursorAndNotAtANearerOneBesideIt()
    {
        // The enemy beside the line is about 4.1 away, the pointed one 6, and they lie only some
        // 11 degrees apart. Full health on the nearer one therefore shows that distance did not
        // decide the target.
        var (pointed, beside) = (PutIdleEnemy(6), PutIdleEnemy(4, 0.8f));
        PointAt(6, 0);
        Input.Set(MouseButton.Left, true);
        StepSeconds(0.6f);
        Input.Set(MouseButton.Left, false);
        Step(2);

        Assert.Equal((false, true), (pointed.Health.ReachedMax, beside.Health.ReachedMax));
    }

    [Fact]
    public void WithAutomaticAimTheButtonFiresAtTheNearestEnemy()
    {
        GameSettings.instance.SetInt(GameSettingKeys.joystick_auto_aim, GameConsts.AUTO_AIM);
        var enemy = PutIdleEnemy(0, -4);
        // The cursor points directly away from the enemy, so a shot that followed it could not
        // make the kill.
        PointAt(0, 4);
        Input.Set(MouseButton.Left, true);
        StepUntil(() => !enemy.Exists(), 5);
        Input.Set(MouseButton.Left, false);
        Step(2);
        Assert.False(App.Input.IsHoldPrimaryWeapon);
    }

    [Fact]
    public void ASecondaryIsAimedWhileHeldFiresOnReleaseAndIsSparedByAPause()
    {
        var grenades = Secondaries.GetWeapon(0)!.CurrentAmmo;
        PointAt(2, 2);
        Input.Set(Key.D1, true);
        Step(5);
        Assert.Equal(0, Vector2.Distance(Hero.Location + new Vector2(2, 2), CrossHair.instance!.GetWorldPosition()), 0.1f);
        Stage.Pause(true, true, true);
        Step(2);
        // The key comes up while the stage is paused, and five frames after the pause the count
        // must be unchanged: a release inside a pause throws nothing.
        Input.Set(Key.D1, false);
        Stage.Pause(false, true, true);
        Step(5);
        Assert.Equal(grenades, Secondaries.GetWeapon(0)!.CurrentAmmo);

        // A click is a press and a release in one, so it both aims and fires. It takes exactly one
        // grenade, which shows that the pause left the weapon usable.
        Host.Click(Input.MousePosition, MouseButton.Right);
        Step(5);
        Assert.Equal(grenades - 1, Secondaries.GetWeapon(0)!.CurrentAmmo);
    }

    [Fact]
    public void AFourthSecondaryTurnsThePageAndTabTurnsItBack()
    {
        foreach (var type in (WeaponType[])[WeaponType.OShot, WeaponType.OShot, WeaponType.CationCannon])
        {
            // Checked before each addition, thus with one, two and three secondaries held. The
            // switch must stay hidden while they all fit on a page of three.
            Assert.False(Hud.subWeaponSwitch.SceneObject.IsActive);
            Hero.WeaponSystem.AddConsumableWeaopn(type, 3, 0);
        }

        // The fourth weapon opens the second page, where it stands alone and the other two buttons
        // hold nothing. Tab then goes back to the first three in the order they were added.
        Assert.Equal([WeaponType.CationCannon, null, null], Shown());
        Host.Press(Key.Tab);
        Assert.Equal([WeaponType.Grenade, WeaponType.OShot, WeaponType.OShot], Shown());

        static IEnumerable<WeaponType?> Shown() => Hud.uiCurrentWeapons.SecondaryWeapons.Select(button => button.Weapon?.weaponType);
    }

    [Fact]
    public void TheOtherKeysWorkTheirControlsOnlyWhileThoseAreShown()
    {
        List<string> heard = [];
        foreach (var type in (string[])[MessageNames.USED_MELEE_SKILL, MessageNames.USED_POWER, MessageNames.SWITCH_MAIN_WEAPON])
            Messages.Listen(type, message => heard.Add(message.Type));
        // No charge has been added yet, so this press must send nothing. If it did, USED_POWER
        // would come first in the list, ahead of the message that Q sends. The same key is heard
        // once AddCharge has run.
        Host.Press(Key.E);
        Host.Press(Key.Q);
        Hero.AddCharge(1000);
        Host.Press(Key.E);
        Host.Press(Key.Space);
        Assert.Equal([MessageNames.SWITCH_MAIN_WEAPON, MessageNames.USED_POWER, MessageNames.USED_MELEE_SKILL], heard);
    }

    [Fact]
    public void APauseThatTheMenuCannotFollowDoesNotFreezeTheFight()
    {
        UIManager.ShowUiElement("MessageMenu", userData: new UiMessageMenu.MenuParams());
        Hud.BIND_OnClickPause();
        StepSeconds(1);
        // Compares the two states with each other and not with a fixed value: paused with the menu
        // shown and running without it both pass, and only a pause without its menu fails.
        Assert.Equal(IsShown("PauseMenu"), Stage.IsPaused);
    }

    /// <summary>A dynamic stick jumps under the finger and trails a long drag, but stays wholly inside its area.</summary>
    [Fact]
    public void ADynamicStickFollowsTheFingerWithinItsArea()
    {
        var container = Hud.movementJoyStickContainer;
        container.EnableDynamicJoystick(true);
        var pad = container.joystick.padRect;
        var area = container.SceneObject.Require<UiRect>().WorldBounds;
        var start = pad.WorldBounds.Center;
        // Each offset is far larger than the area, so the finger ends up well outside it and the
        // pad has to be stopped by the edges.
        var corners = new[] { new Vector2(-2000, -2000), new Vector2(2000, 2000), new Vector2(-2000, 2000) };

        // The first touch makes touch the device in use, which the area takes its touches from.
        Input.SetTouch(0, UiSystem.ToScreen(start), true);
        Step();
        Input.ReleaseAll();
        Step();

        Input.SetTouch(0, UiSystem.ToScreen(area.Center), true);
        Step();
        Assert.InRange(Vector2.Distance(area.Center, pad.WorldBounds.Center), 0, 0.5f);
        foreach (var corner in corners)
        {
            Input.SetTouch(0, UiSystem.ToScreen(area.Center + corner), true);
            Step(2);
            // These are the gaps between pad and area on all four sides. A negative gap means the
            // pad sticks out, and half a unit is allowed for rounding.
            var (inside, outside) = (pad.WorldBounds.Min - area.Min, area.Max - pad.WorldBounds.Max);
            Assert.True(MathF.Min(MathF.Min(inside.X, inside.Y), MathF.Min(outside.X, outside.Y)) > -0.5f, $"{pad.WorldBounds} in {area}");
            // The pad must also touch the left or right edge, so one that merely stayed put fails.
            // With gaps of 0 on the left and 400 on the right, the smaller is 0 and the check
            // passes.
            Assert.InRange(MathF.Min(MathF.Abs(inside.X), MathF.Abs(outside.X)), 0, 0.5f);
        }

        Input.ReleaseAll();
        Step(2);
        Assert.InRange(Vector2.Distance(start, pad.WorldBounds.Center), 0, 0.5f);
    }

    /// <summary>
    /// Leaves the input held, so the caller has to release it. The mouse case ignores the move
    /// argument and presses W, which means it agrees with the other devices only when the move is
    /// straight up.
    /// </summary>
    private void Hold(InputDevice device, Vector2 move, Vector2 aim)
    {
        switch (device)
        {
            case InputDevice.Mouse:
                PointAt(aim.X * 6, aim.Y * 6);
                Input.Set(MouseButton.Left, true);
                Input.Set(Key.W, true);
                break;
            case InputDevice.Gamepad:
                Input.SetSticks(move, aim);
                break;
            default:
                var movePad = PadOnScreen(Hud.movementJoyStickContainer.joystick);
                Input.SetTouch(0, movePad, true);
                Input.SetTouch(1, PadOnScreen(Hud.shootJoyStick) + aim * 30, true);
                // Finger 0 must be seen resting on the pad before it moves, so that the next touch
                // counts as a drag from there. Finger 1 needs no such step, since it lands 30 away
                // from the centre of its stick.
                Step();
                Input.SetTouch(0, movePad + move * 60, true);
                break;
        }

        static Vector2 PadOnScreen(UiStick stick) => UiSystem.ToScreen(stick.padRect.WorldBounds.Center);
    }
}
