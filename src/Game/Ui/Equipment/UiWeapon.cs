namespace Vyr;

/// <summary>One weapon slot of the equipment menu.</summary>
public class UiWeapon : Component
{
    [Authored] private Image image = null!;
    [Authored] private Label textName = null!;
    [Authored] private Control button = null!;
    [Authored] private SceneObject? slotLockedImage;
    [Authored] private SceneObject weaponLockedImage = null!;

    /// <summary>Invites the player to fill the slot.</summary>
    [Authored] private SceneObject backImage = null!;

    public event Action<UiWeapon>? Clicked;

    /// <summary>Never highlighted: the choice dialog marks the weapon in the chosen slot instead.</summary>
    [Transient] public bool selected;

    [Transient] public int SlotIndex { get; private set; }

    [Transient] public PlayerWeapon? Data { get; private set; }

    /// <summary>The profile has not bought this slot yet.</summary>
    [Transient] public bool SlotLocked { get; private set; }

    /// <summary>The weapon in this slot cannot be changed.</summary>
    [Transient] public bool WeaponLocked { get; private set; }

    public void Init(PlayerWeapon? weapon, int slotIndex, bool slotLocked, bool weaponLocked)
    {
        (Data, SlotIndex, SlotLocked, WeaponLocked) = (weapon, slotIndex, slotLocked, weaponLocked);
        SceneObject.SetActive(weapon != null || !weaponLocked);
        image.Sprite = weapon == null ? null : App.Game.WeaponDataRegistry.Get(weapon.weaponType)?.GetBigIcon();
        textName.Text = weapon == null ? "" : App.Game.NameDB.Get(weapon.weaponType);
        slotLockedImage?.SetActive(slotLocked);
        weaponLockedImage.SetActive(weaponLocked);
        backImage.SetActive(weapon == null && !slotLocked);
        button.Interactable = !weaponLocked;
    }

    public void OnWeaponSelected() => OnClicked();

    protected virtual void OnClicked() => Clicked?.Invoke(this);
}
