/*
 * Draws the controls table anew each time the menu becomes active. The menu hands each row a
 * function from action to binding; the row looks its actions up, works out which keys and buttons
 * to show, and calls back into the menu's Add methods, which copy the templates under the row's
 * two parents. So the rows decide what is shown and in which order, and the menu decides how it
 * looks.
 */
namespace Vyr;

/// <summary>The table of controls, drawn from the bindings that the fight reads, so that it can never tell another story.</summary>
public sealed class UiControlsMenu : UiBaseMenu
{
    [Authored] private SceneObject keyCap = null!;
    [Authored] private SceneObject wideKeyCap = null!;
    [Authored] private SceneObject padButton = null!;
    [Authored] private SceneObject padShoulder = null!;
    [Authored] private SceneObject padArrow = null!;
    [Authored] private SceneObject mouse = null!;
    [Authored] private SceneObject note = null!;
    [Authored] private Dictionary<PadButton, Color> faceColours = [];

    public void BIND_OnClickBack() => Hide();

    protected override void OnMenuActive(object userData)
    {
        // Back is looked up in BackKeys; the other actions come from the current bindings.
        var back = UIManager.Instance.Require<BackKeys>();
        foreach (var row in this.GetAllInChildren<UiControlRow>())
            row.Fill(this, action => action == ControlAction.Back ? back.AsBinding() : ControlBindings.Current[action]);
    }

    internal void AddKey(Transform keys, Key key)
    {
        // The drawn name's length picks the cap, not the key's own name: "7" and "`" fit the small
        // one, "Esc" takes the wide one.
        string name = KeyName(key);
        Write(Add(name.Length > 1 ? wideKeyCap : keyCap, keys), name);
    }

    /// <summary>
    /// With nothing before it in the cell, the button gets the mouse picture and a "hold" note;
    /// after other entries it gets only an "or" note. A button named Left gives controls.hold.left
    /// or controls.or.left.
    /// </summary>
    internal void AddMouse(Transform keys, MouseButton button, bool alone)
    {
        if (alone)
            Add(mouse, keys);
        AddNote(keys, $"controls.{(alone ? "hold" : "or")}.{button.ToString().ToLowerInvariant()}");
    }

    internal void AddPad(Transform pad, PadButton button)
    {
        if (button is PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right)
        {
            // Only the four directions get here, so the last case is Down: the template must be
            // drawn pointing down, and the others turn it from there.
            Add(padArrow, pad).Transform.LocalAngle = button switch
            {
                PadButton.Up => 180,
                PadButton.Left => -90,
                PadButton.Right => 90,
                _ => 0,
            };
            AddNote(pad, $"controls.pad.{button.ToString().ToLowerInvariant()}");
        }
        else if (faceColours.TryGetValue(button, out var colour))
        {
            // Having an entry in faceColours is what makes a button a face button; its colour goes
            // on the letter, not on the cap.
            Write(Add(padButton, pad), button.ToString()).Color = colour;
        }
        else
        {
            Write(Add(padShoulder, pad), PadName(button));
        }
    }

    /// <summary>A stick, which no button stands for.</summary>
    internal void AddStick(Transform pad, string name)
    {
        Write(Add(padButton, pad), name);
        AddNote(pad, $"controls.pad.{name.ToLowerInvariant()}");
    }

    /// <summary>
    /// Sets Term, a localization key, where the caps get their literal text through Write.
    /// </summary>
    internal void AddNote(Transform parent, [Term] string term) => Add(note, parent).Require<Label>().Term = term;

    /// <summary>
    /// Digits are told by their distance from D0, so D7 gives "7". This needs D0 to D9 to be
    /// consecutive in the enum.
    /// </summary>
    private static string KeyName(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        Key.Escape => "Esc",
        Key.Backquote => "`",
        _ => key.ToString(),
    };

    private static string PadName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        _ => button.ToString(),
    };

    private static SceneObject Add(SceneObject template, Transform parent) => template.Instantiate(parent);

    /// <summary>
    /// Each cap template needs a "Text" child with a Label. The label is returned so that the
    /// caller can colour it.
    /// </summary>
    private static Label Write(SceneObject cap, string text)
    {
        var label = cap.Transform.Find("Text")!.Require<Label>();
        label.Text = text;
        return label;
    }
}

/// <summary>A row of the controls table: the keys and buttons of the actions that it names.</summary>
public sealed class UiControlRow : Component
{
    [Authored] private List<ControlAction> actions = [];
    [Authored] private Transform keys = null!;
    [Authored] private Transform pad = null!;

    public IReadOnlyList<ControlAction> Actions => actions;

    /// <summary>
    /// The order matters: keys go in before mouse buttons, because a mouse button's wording depends
    /// on what the cell already holds.
    /// </summary>
    internal void Fill(UiControlsMenu menu, Func<ControlAction, Binding> bindingOf)
    {
        Clear(keys);
        Clear(pad);
        var bindings = actions.Select(bindingOf).ToList();

        // The first key of each action; others that are all arrows are said in a word.
        var others = bindings.SelectMany(binding => binding.keys.Skip(1)).ToList();
        // The count is checked because All is true for an empty list, which would give a row
        // without second keys the arrows note. With A, Left and D, Right, the row shows A and D,
        // then the note instead of two arrow caps.
        bool othersAreArrows = others.Count > 0 && others.All(key => key is Key.Up or Key.Down or Key.Left or Key.Right);
        foreach (var key in bindings.SelectMany(binding => binding.keys.Take(1)).Concat(othersAreArrows ? [] : others))
            menu.AddKey(keys, key);
        if (othersAreArrows)
            menu.AddNote(keys, "controls.or.arrows");
        // OfType drops the bindings without a mouse button. The child count is read again for each
        // button, so a second one never counts as alone.
        foreach (var button in bindings.Select(binding => binding.mouse).OfType<MouseButton>())
            menu.AddMouse(keys, button, alone: keys.Children.Count == 0);
        if (bindings.Exists(binding => binding.wheel))
            menu.AddNote(keys, "controls.or.wheel");

        foreach (var binding in bindings)
        {
            // The stick's name is used only when the binding has no pad buttons; with both, the
            // buttons win.
            if (binding.pad.Length == 0 && binding.padName.Length > 0)
                menu.AddStick(pad, binding.padName);
            foreach (var button in binding.pad)
                menu.AddPad(pad, button);
        }
    }

    private static void Clear(Transform parent)
    {
        // Walks a copy, so that removing children can't disturb the loop. Each is switched off
        // first, so it is out of sight whenever the destruction takes effect.
        foreach (var child in parent.Children.ToList())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
    }
}
