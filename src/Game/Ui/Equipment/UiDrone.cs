namespace Vyr;

/// <summary>One drone slot of the equipment menu.</summary>
public class UiDrone : Component
{
    [Authored] private Image image = null!;
    [Authored] private Label textName = null!;
    [Authored] private SceneObject lockedImage = null!;

    /// <summary>Invites the player to fill the slot.</summary>
    [Authored] private SceneObject backImage = null!;

    /// <summary>The highlight of a chosen slot, which no screen shows: the choice dialog marks the drone in it instead.</summary>
    [Authored] public Color selectedColor = Color.White;

    public event Action<UiDrone>? Clicked;

    [Transient] public bool Selected { get; set; }

    [Transient] public int SlotIndex { get; private set; }

    [Transient] public Drone? Data { get; private set; }

    /// <summary>The profile has not bought this slot yet.</summary>
    [Transient] public bool Locked { get; private set; }

    public void Init(Drone? drone, int slotIndex, bool locked)
    {
        (Data, SlotIndex, Locked) = (drone, slotIndex, locked);
        image.Sprite = drone?.icon;
        textName.Text = drone == null ? "" : App.Game.NameDB.Get(drone.category);
        lockedImage.SetActive(locked);
        backImage.SetActive(drone == null && !locked);
    }

    public void BIND_OnWeaponSelected() => Clicked?.Invoke(this);
}
