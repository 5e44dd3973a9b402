namespace Vyr;

/// <summary>A choice between two arrows. Beside a control, it also answers the left and right keys.</summary>
public sealed class UiSpinner : Component, INavigate, ISubmit
{
    /// <summary>Terms, or plain texts.</summary>
    public List<string> labels = [];

    public SpinnerEvent onValueChanged = new();

    [Authored] private bool intervactive = true;
    [Authored] private Button left = null!;
    [Authored] private Button right = null!;
    [Authored] private Image? leftButtonImage;
    [Authored] private Image? rightButtonImage;
    [Authored] private Label text = null!;

    private int selectedIndex;
    private Color originalTextColor;

    /// <summary>Setting it raises no event, and an index without a label is ignored.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value < 0 || value >= labels.Count)
                return;
            selectedIndex = value;
            UpdateText();
        }
    }

    public bool Interactive
    {
        get => intervactive;
        set
        {
            intervactive = value;
            UpdateInterActive();
        }
    }

    public void OnClickLeft() => Turn(-1);

    public void OnClickRight() => Turn(1);

    public void OnSubmit() => Press(right);

    public bool OnNavigate(Vector2 direction)
    {
        if (direction.X != 0)
            Press(direction.X < 0 ? left : right);
        return direction.X != 0;
    }

    protected override void WhenCreated()
    {
        (left.OnClick = new()).Add(OnClickLeft);
        (right.OnClick = new()).Add(OnClickRight);
        originalTextColor = text.Color;
        labels = this.Get<UiSpinnerDataProvider>()?.GetLabels() ?? labels;
        UpdateInterActive();
    }

    /// <summary>As a click would, with its sound.</summary>
    private static void Press(Button arrow) => arrow.GetAll<ISubmit>().ForEach(handler => handler.OnSubmit());

    private void Turn(int step)
    {
        selectedIndex = (selectedIndex + step + labels.Count) % labels.Count;
        onValueChanged.Invoke(selectedIndex);
        UpdateText();
    }

    /// <summary>A label without a text in the present language, or that is no term, shows as it is written.</summary>
    private void UpdateText() =>
        text.Text = Localization.Get(labels[selectedIndex]) is { Length: > 0 } translated ? translated : labels[selectedIndex];

    private void UpdateInterActive()
    {
        left.Interactable = right.Interactable = intervactive;
        text.Color = intervactive ? originalTextColor : Color.Gray;
        leftButtonImage?.Color = text.Color;
        rightButtonImage?.Color = text.Color;
    }

    /// <summary>Passes on the index of the new choice.</summary>
    public sealed class SpinnerEvent : BoundEvent<int>;
}
