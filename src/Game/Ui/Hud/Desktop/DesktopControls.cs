namespace Vyr;

/// <summary>
/// Works the HUD's own sticks and buttons from keyboard, mouse and gamepad, so that the hero and the tutorials see one
/// kind of input. It only acts on changes, which leaves a control alone while a finger is on it.
/// </summary>
public sealed class DesktopControls : Component
{
    /// <summary>How far the gamepad's right stick must be pushed to fire.</summary>
    private const float FireThreshold = 0.35f;

    [Authored] private Sprite? crosshair;

    private UiInGameHud hud = null!;
    private ControlBindings bindings = null!;
    private Vector2 steering;
    private bool wasInControl;
    private bool isFiring;
    private bool isUsingSkill;
    private int heldSecondary = -1;

    private static bool IsInControl => Runtime.HasFocus && App.Input.Enabled && App.Game.fightState.IsRunning
        && !App.Console.IsFocused() && !Battle.IsPaused && Battle.Hero is not null;

    private static bool UsesPad => Input.LastDevice == InputDevice.Gamepad;

    private UiSecondaryWeaponControl[] Secondaries => hud.uiCurrentWeapons.SecondaryWeapons;

    protected override void WhenCreated()
    {
        hud = this.Require<UiInGameHud>();
        bindings = ControlBindings.Current;
    }

    protected override void WhenDisabled()
    {
        (steering, wasInControl, isFiring, isUsingSkill, heldSecondary) = (default, false, false, false, -1);
        Screen.Cursor = null;
    }

    protected override void EachFrame()
    {
        // The press that closed a menu is not meant for the fight, so control begins a frame later.
        bool isInControl = IsInControl;
        if (isInControl && wasInControl)
        {
            Play(Battle.Hero!);
        }
        else
        {
            LetGo();
        }

        wasInControl = isInControl;
        Screen.Cursor = isInControl ? crosshair : null;
    }

    private static Vector2 ToCursor(Transform from) =>
        (Camera.Main?.ScreenToWorld(Input.MousePosition) ?? default) - from.Position;

    private void Play(StageHero hero)
    {
        Steer(
            Input.LeftStick + new Vector2(Axis(ControlAction.Left, ControlAction.Right), Axis(ControlAction.Down, ControlAction.Up)));
        bool padFires = Input.RightStick.Length() > FireThreshold;
        Fire(padFires || bindings[ControlAction.Fire].IsHeld, padFires ? Input.RightStick : ToCursor(hero.Transform), padFires);
        WorkSecondaries(hero);
        if (isUsingSkill != bindings[ControlAction.Skill].IsHeld)
        {
            hud.uiCurrentWeapons.SkillCurrent.Hold(isUsingSkill = !isUsingSkill);
        }

        PressButtons();
    }

    // The skill stays held: a paused stage would drop its release, so that is sent when the fight goes on.
    private void LetGo()
    {
        Steer(Vector2.Zero);
        Fire(false, Vector2.Zero);
        if (heldSecondary >= 0)
        {
            Secondaries[heldSecondary].CancelAim();
            heldSecondary = -1;
        }
    }

    private float Axis(ControlAction negative, ControlAction positive) =>
        (bindings[positive].IsHeld ? 1 : 0) - (bindings[negative].IsHeld ? 1 : 0);

    private void Steer(Vector2 direction)
    {
        if (direction != steering)
        {
            hud.movementJoyStickContainer.joystick.Steer(steering = direction);
        }
    }

    /// <summary>The stick's aim assist serves the pad; the mouse points exactly where the shot should go.</summary>
    private void Fire(bool fire, Vector2 aim, bool assisted = false)
    {
        bool changed = fire != isFiring;
        isFiring = fire;
        if (App.Game.JoystickAutoAim)
        {
            if (changed && hud.mainWeaponAutoSwitch.IsFiring != fire)
            {
                hud.mainWeaponAutoSwitch.BIND_OnClick();
            }
        }
        else if (fire)
        {
            // Exactly at the rim: a shorter push switches the aim assist off and a longer one widens it.
            if (changed)
            {
                hud.shootJoyStick.Press(aim.Normalized());
            }

            hud.shootJoyStick.Drag(aim.Normalized(), assisted);
        }
        else if (changed)
        {
            hud.shootJoyStick.Release();
        }
    }

    private void WorkSecondaries(StageHero hero)
    {
        for (int i = 0; i < Secondaries.Length && heldSecondary < 0; i++)
        {
            if (bindings[ControlAction.Secondary1 + i].WasPressed)
            {
                Secondaries[heldSecondary = i].Press();
            }
        }

        if (heldSecondary < 0)
        {
            return;
        }

        UiSecondaryWeaponControl button = Secondaries[heldSecondary];
        Vector2 push = UsesPad ? Input.RightStick : ToCursor(hero.IndicatorTarget) / (button.Weapon?.maxRange ?? 1);
        if (push != Vector2.Zero)
        {
            button.Aim(push);
        }

        if (!bindings[ControlAction.Secondary1 + heldSecondary].IsHeld)
        {
            button.Fire();
            heldSecondary = -1;
        }
    }

    private void PressButtons()
    {
        if (Pressed(ControlAction.NextPrimary, hud.mainWeaponInventory))
        {
            hud.BIND_OnClickNextMain();
        }

        if (Pressed(ControlAction.SwapSecondaries, hud.subWeaponSwitch))
        {
            hud.BIND_OnClickSwapSub();
        }

        if (Pressed(ControlAction.Discharge, hud.chargeButton))
        {
            hud.chargeButton.BIND_OnClick();
        }

        if (Pressed(ControlAction.AirSupport, hud.uiAirSupport))
        {
            hud.uiAirSupport.BIND_OnClick();
        }

        if (Pressed(ControlAction.Claim, hud.rebornButton))
        {
            hud.BIND_OnClickReborn();
        }
        else if (Pressed(ControlAction.Claim, hud.uiInGameReward))
        {
            hud.uiInGameReward.BIND_onClick();
        }
    }

    private bool Pressed(ControlAction action, Component control) => control.IsActiveAndEnabled && bindings[action].WasPressed;
}
