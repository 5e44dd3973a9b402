namespace Vyr;

/// <summary>Turns the fight's input events into commands for the hero.</summary>
public static class StageInputHandler
{
    private const float SwitcherDeadZone = 0.1f;

    public static void ProcessInputEvent(IStage? stage, InputEvent inputEvent)
    {
        if (stage?.Hero is not { } hero || !hero.Exists())
        {
            return;
        }

        if (!stage.IsPaused || (stage.IsDisplayingWeaponSwitcher && WorksTheSwitcher(inputEvent.type)))
        {
            Dispatch(stage, hero, inputEvent);
        }
    }

    private static bool WorksTheSwitcher(InputEventType type) => type is InputEventType.Move
        or InputEventType.SwitchToPrimaryWeapon or InputEventType.NextPrimaryWeapon or InputEventType.NextSecondaryWeapon
        or InputEventType.HoldSwitchWeapon;

    private static void Dispatch(IStage stage, StageHero hero, InputEvent input)
    {
        switch (input.type)
        {
            case InputEventType.Move when stage.IsDisplayingWeaponSwitcher:
                SelectWeapon(hero, new Vector2(input.param0, input.param1));
                break;
            case InputEventType.Move:
                hero.MoveToDir(new Vector2(input.param0, input.param1).Normalized());
                break;
            case InputEventType.StopMove:
                hero.StopMove();
                break;
            case InputEventType.StartFirePrimaryWeapon:
                hero.FirePrimaryWeapon(true, false);
                break;
            case InputEventType.EndFirePrimaryWeapon:
                hero.FirePrimaryWeapon(false, true);
                break;
            case InputEventType.SwitchSecondaryWeapon:
                hero.NextSecondaryWeapon(input.param0 < 0);
                break;
            case InputEventType.SwitchToPrimaryWeapon:
                hero.WeaponSystem.Primary.SwitchTo((int)input.param0);
                break;
            case InputEventType.NextPrimaryWeapon:
                hero.NextPrimaryWeapon(input.param0 == 0);
                break;
            case InputEventType.NextSecondaryWeapon:
                hero.NextSecondaryWeapon(input.param0 != 0);
                break;
            case InputEventType.SkillCast:
                hero.SkillCast();
                break;
            case InputEventType.SkillRelease:
                hero.SkillRelease();
                break;
            case InputEventType.Discharge:
                hero.Discharge(true);
                break;
            case InputEventType.AirSupport:
                hero.AirSupport();
                break;
            case InputEventType.DropSecondaryWeapon:
                hero.DropSecondaryWeaopn();
                break;
            case InputEventType.HoldSwitchWeapon or InputEventType.JoyStickB:
                stage.ShowWeaponSwitcher(input.param0 == 1);
                break;
        }
    }

    private static void SelectWeapon(StageHero hero, Vector2 stick)
    {
        Vector2 push = Vector2.Abs(stick);
        if (push.X <= SwitcherDeadZone && push.Y <= SwitcherDeadZone)
        {
            hero.ClearPrimaryWeaponBuffer();
            hero.ClearSecondaryWeaponBuffer();
        }
        else if (push.X > push.Y)
        {
            hero.BufferedNextSecondaryWeapon(stick.X > 0);
        }
        else
        {
            hero.BufferedNextPrimaryWeapon(stick.Y < 0);
        }
    }
}
