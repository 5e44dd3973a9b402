namespace Vyr;

/// <summary>Marks a HUD control that the guide can point at.</summary>
public class GuideUiLocator : Component
{
    public GuideManager.GuideTargetTypes type;
}

/// <summary>Lets level scripts point the player at a fight control with an animated hand.</summary>
public class GuideManager
{
    public const string GUIDE_UI_ELEMENT_NAME = "GuideMenu";

    private GuideUiLocator[]? locatorArray;

    /// <summary>The controls that carry a <see cref="GuideUiLocator"/>.</summary>
    public enum GuideTargetTypes
    {
        MainWeaponShootKey,
        SecondWeaponShootKey,
        MeleeKey,
        PowerKey,
        AirSupportKey,
        MoveKey,
        SwitchMainWeaponKey,
    }

    public void ShowClickGuide(GuideTargetTypes targetType, Vector2 relativeTargetPos, float speed, bool loop, bool mirror) =>
        Show(targetType, (menu, target) => menu.Click(relativeTargetPos, target, speed, loop, mirror));

    public void ShowDragGuide(
        GuideTargetTypes targetType, Vector2 relativeTargetPos, Vector2 targetPosOffset, float speed, bool loop, bool mirror) =>
        Show(targetType, (menu, target) => menu.Drag(relativeTargetPos, target, targetPosOffset, speed, loop, mirror));

    public void ShowDragCircleGuide(
        GuideTargetTypes targetType, Vector2 relativeTargetPos, Vector2 targetPosOffset, float speed, float radSpeed, bool loop,
        bool mirror) =>
        Show(targetType, (menu, target) =>
            menu.DragCircle(relativeTargetPos, target, targetPosOffset, speed, radSpeed, loop, mirror));

    public void HideGuide() => UIManager.HideUiElement(GUIDE_UI_ELEMENT_NAME);

    public Transform? GetTargetTransform(GuideTargetTypes targetType)
    {
        locatorArray ??= [.. UIManager.GetUiContainer().GetAllInChildren<GuideUiLocator>(includeInactive: true)];
        return Array.Find(locatorArray, locator => locator.type == targetType)?.Transform;
    }

    private void Show(GuideTargetTypes targetType, Action<UiGuideMenu, Vector2> gesture)
    {
        if (UIManager.GetUiElement(GUIDE_UI_ELEMENT_NAME) != null)
            HideGuide();
        // Lines of dialogue start no cooldown, so a guide that follows one is shown; one that follows a menu too closely is not.
        UIManager.ShowUiElement(GUIDE_UI_ELEMENT_NAME, callback: element =>
        {
            if (GetTargetTransform(targetType) is { } target)
                gesture(element.Require<UiGuideMenu>(), target.Get<UiRect>()?.WorldBounds.Center ?? target.Position);
        });
    }
}
