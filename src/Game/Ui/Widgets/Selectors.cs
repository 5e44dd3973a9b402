namespace Vyr;

/// <summary>Buttons of which one is selected, and so cannot be pressed again.</summary>
public sealed class ButtonGroup : Component
{
    [Authored] private int defaultSelectedButton;

    private List<Button> buttons = [];
    private int selected = -1;

    public int Selected
    {
        get => selected;
        set
        {
            if (value < 0 || value >= buttons.Count)
                return;
            selected = value;
            for (int i = 0; i < buttons.Count; i++)
                buttons[i].Interactable = i != value;
        }
    }

    public void OnClickedButton(int index) => Selected = index;

    protected override void WhenCreated()
    {
        buttons = this.GetAllInChildren<Button>();
        foreach (var (index, button) in buttons.Index())
            button.OnClick.Add(() => OnClickedButton(index));
        Selected = defaultSelectedButton;
    }
}

/// <summary>An event that passes on one whole number.</summary>
public class IntEvent : BoundEvent<int>;

/// <summary>A toggle group that reports which of its children was switched on.</summary>
public class BetterToggleGroup : ToggleGroup
{
    public IntEvent OnChange = new();

    public Toggle? Active => FirstOn;

    public virtual void DoOnChange(int index) => OnChange.Invoke(index);

    protected override void WhenStarted()
    {
        foreach (var (index, child) in Transform.Children.Index())
        {
            child.Require<Toggle>().OnValueChanged.Add(on =>
            {
                if (on)
                    DoOnChange(index);
            });
        }
    }
}

/// <summary>Swaps an image's sprite with a toggle.</summary>
public sealed class ToggleImageChanger : Component
{
    [Authored] private Sprite? enableSprite;
    [Authored] private Sprite? disableSprite;
    [Authored] private Image target = null!;

    public void BIND_OnValueChanged(bool on) => target.Sprite = on ? enableSprite : disableSprite;
}

/// <summary>Shows one sprite of a list; numbers beyond its ends show the first or the last.</summary>
public sealed class ImageSpriteSelector : Component
{
    [Authored] private List<Sprite> sprites = [];
    [Authored] private Image image = null!;
    [Authored] private int spriteIndexOffset;

    private int selected = -1;

    public int Selected
    {
        get => selected;
        set
        {
            if (value == selected)
                return;
            selected = value;
            image.Sprite = sprites[Math.Clamp(value - spriteIndexOffset, 0, sprites.Count - 1)];
        }
    }
}
