/*
 * Edits one string at a caret while the field has the focus. EachFrame reads the keys and sends
 * typed and pasted characters through Type, while left and right arrive by OnNavigate. Changes to
 * the string go through Text, which raises the event, and each layout copies text and caret to the
 * label.
 */
namespace Vyr.Engine.Ui;

/// <summary>A line of text that takes the keyboard while it has the focus. Setting it from code raises its event too.</summary>
public class TextField : Control, ISubmit, INavigate, IArranges
{
    private const float BlinkSeconds = 1;

    [Authored] private string text = "";

    private int caret;
    private float lastEdit;

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool ReadOnly { get; set; }
    public BoundEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised by Enter.</summary>
    public BoundEvent<string> OnSubmit { get; set; } = new();

    public bool IsEditing => HasFocus && !ReadOnly && IsUsable;

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            text = value;
            OnValueChanged.Invoke(value);
        }
    }

    public int Caret
    {
        // Bounded on reading too, since code may have set a shorter text after the caret was
        // placed.
        get => Math.Min(caret, text.Length);
        set => (caret, lastEdit) = (Math.Clamp(value, 0, text.Length), Time.UnscaledNow);
    }

    public override void OnFocus() => Caret = text.Length;

    public bool OnNavigate(Vector2 direction)
    {
        if (!IsEditing || direction.X == 0)
            return false;
        Caret += (int)direction.X;
        return true;
    }

    void ISubmit.OnSubmit()
    {
        if (IsUsable)
            OnSubmit.Invoke(text);
    }

    void IArranges.Arrange()
    {
        Label.Markup = false;
        Label.Text = text;
        // Counting from the last caret move keeps the caret visible for the first half second
        // after it; -1 stands for no caret.
        Label.Caret = IsEditing && (Time.UnscaledNow - lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? Caret : -1;
        if (Placeholder != null)
            Placeholder.Enabled = text == "";
    }

    protected override void EachFrame()
    {
        if (!HasFocus || !IsUsable)
            return;
        bool withControl = Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl);
        if (withControl && Input.WasPressed(Key.C))
            Clipboard.Text = text;
        // Copying comes before this check, so a read-only field can still be copied from.
        if (!IsEditing)
            return;
        // Pasting one character at a time applies the rules of typing, including MaxLength, and
        // raises the change event for each one.
        if (withControl && Input.WasPressed(Key.V))
            Clipboard.Text.ToList().ForEach(Type);
        foreach (char typed in Input.TypedText)
            Type(typed);
        if (Input.WasPressed(Key.Delete) && Caret < text.Length)
            Text = text.Remove(Caret, 1);
        if (Input.WasPressed(Key.Home))
            Caret = 0;
        if (Input.WasPressed(Key.End))
            Caret = text.Length;
    }

    private void Type(char typed)
    {
        int at = Caret;
        if (typed == '\b' && at > 0)
        {
            Text = text.Remove(at - 1, 1);
            // The caret is set after the text because its setter clamps to the current length.
            // Backspace at 2 in "abc" leaves "ac" and the caret at 1.
            Caret = at - 1;
        }
        else if (!char.IsControl(typed) && !char.IsSurrogate(typed) && (MaxLength == 0 || text.Length < MaxLength))
        {
            Text = text.Insert(at, typed.ToString());
            Caret = at + 1;
        }
    }
}
