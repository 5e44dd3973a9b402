/*
 * Binds a melee skill to a HUD element: Init stores the skill, resets the cooldown image, has the
 * subclass draw it through Show, and follows the skill's progress until Release or the next Init.
 * UiSkillControl adds casting through Hold, which the pointer handlers share with direct callers,
 * while UiCurrentSkill adds the name.
 */
namespace Vyr;

/// <summary>Shows a melee skill and its cooldown.</summary>
public abstract class UiSkillDisplay : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Image cooldownProgress = null!;

    private ActorSkill? skill;

    protected Image Icon => icon;

    public void Init(ActorSkill? newSkill)
    {
        // Must run before the field changes, as it unsubscribes from the skill still stored there.
        // On the first call there is none, and it does nothing.
        Release();
        skill = newSkill;
        cooldownProgress.ShowCooldown(0);
        Show(skill);
        this.DimIf(skill is null);
        // False for a null skill too. Without the subscription the cooldown image stays at the 0
        // set above.
        if (skill?.coolDownInMS > HudDisplay.ShortestCooldownInMs)
        {
            skill.CoolDownTimeChanged += SkillOnCoolDownTimeChanged;
        }
    }

    public void Release() => skill?.CoolDownTimeChanged -= SkillOnCoolDownTimeChanged;

    protected abstract void Show(ActorSkill? shown);

    private void SkillOnCoolDownTimeChanged(float progress) => cooldownProgress.ShowCooldown(progress);
}

/// <summary>The melee skill's button.</summary>
public sealed class UiSkillControl : UiSkillDisplay, IPointerDown, IPointerUp
{
    public void OnPointerDown(PointerEvent pointer) => Hold(true);

    public void OnPointerUp(PointerEvent pointer) => Hold(false);

    public void Hold(bool isHeld)
    {
        if (isHeld)
        {
            // Sent on the press alone, ahead of the cast.
            Messages.Send(MessageNames.USED_MELEE_SKILL);
            App.Input.CastSkill();
        }
        else
        {
            App.Input.ReleaseSkill();
        }
    }

    protected override void Show(ActorSkill? shown) =>
        Icon.ShowIcon(shown is null ? null : App.Game.IconRegistry.skillDatas[shown.skillType].bigIcon);
}

/// <summary>A melee skill with its name, and no button.</summary>
public sealed class UiCurrentSkill : UiSkillDisplay
{
    [Authored] private Label textName = null!;

    protected override void Show(ActorSkill? shown)
    {
        Icon.Enabled = shown is not null;
        Icon.Sprite = shown is null ? null : App.Game.IconRegistry.skillDatas[shown.skillType].icon;
        textName.Text = shown is null ? "" : App.Game.NameDB.Get(shown.skillType);
    }
}
