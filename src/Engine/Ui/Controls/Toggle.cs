namespace Vyr.Engine.Ui;

/// <summary>A control that is on or off. Setting it from code raises its event too.</summary>
public class Toggle : Control, IPointerClick, ISubmit
{
    [Authored] private bool isOn;

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group { get; set; }
    public BoundEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            isOn = value;
            Mark?.SetActive(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            OnValueChanged.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsUsable && !(isOn && Group is not null))
            IsOn = !isOn;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Group ??= Transform.Parent?.Get<ToggleGroup>();
        Group?.Join(this);
        Mark?.SetActive(isOn);
    }
}
