/*
 * Drives buttons, sliders, toggles, scroll views and text fields with simulated mouse, touch, key
 * and gamepad input, and checks how they react. A test builds a canvas from YAML with Show, sends
 * input through Host, Input or Drag, and compares the outcome. What happened is collected in the
 * clicks list, which Listen fills with the names of clicked buttons. Listen has to run before the
 * input whose clicks are to be counted, once for each canvas.
 */
using Vyr.Engine.Ui;

namespace Vyr.Engine.Tests;

public sealed class ControlTests : UiTest
{
    /// <summary>
    /// Off lies in the middle between A and B, so a move from one to the other has to pass over it.
    /// C names a target for up alone, which leaves its other directions without one.
    /// </summary>
    private const string Buttons = """
        A: { UiRect: { size: 80, at: [-100, 0] }, Button: {} }
        Off: { UiRect: { size: 80 }, Button: { interactable: false } }
        B: { UiRect: { size: 80, at: [100, 0] }, Button: {} }
        C: { UiRect: { size: 80, at: [90, -100] }, Button: { navigation: Explicit, up: ../A } }
        """;

    private readonly List<string> clicks = [];

    [Fact]
    public void OnlyAPressAndReleaseOnAUsableButtonClicks()
    {
        Listen(Show(Buttons));

        Host.Click(PixelOf("A"));
        Host.Tap(PixelOf("B"));
        Host.Click(PixelOf("Off"));
        // The press lands on C and the release on A, so neither of them may count it as a click.
        Drag(PixelOf("C"), PixelOf("A"));

        Assert.Equal(["A", "B"], clicks);
    }

    [Fact]
    public void KeysGoToTheNearestUsableControlOrToTheNamedOne()
    {
        Listen(Show(Buttons));
        var visited = new List<string?>();

        // With nothing focused, Down picks A. Right skips the unusable Off and reaches B, where a
        // second Right finds nothing further. Down goes to C, whose explicit navigation ignores
        // Left and sends Up to A.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Down, Key.Left, Key.Up })
        {
            Host.Press(key);
            Step();
            visited.Add(Focused);
        }
        Host.Press(PadButton.A);

        Assert.Equal(["A", "B", "B", "C", "C", "A"], visited);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void AScrimShutsOffPointerAndKeysAlike()
    {
        Listen(Show(Buttons));
        Find<Control>("A").Focus();
        Listen(
            Show("Scrim: { Shade: { blocksPointer: true } }\nOk: { UiRect: { size: 40, at: [0, 200] }, Button: {} }", order: 1));

        Host.Click(PixelOf("B"));
        Host.Press(Key.Enter);
        Assert.Empty(clicks);

        // Once a frame has passed, Enter reaches Ok on the upper canvas, although A beneath had
        // the focus before.
        Step();
        Host.Press(Key.Enter);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void DraggingAButtonInAScrollViewScrollsInsteadOfClickingAndWhatIsCutOffCannotBeHit()
    {
        Listen(Show("""
            View:
              UiRect: { size: 200 }
              ScrollView: { content: ./Content }
              children:
                Content:
                  UiRect: { anchor: TopEdge }
                  StackLayout: { fit: true }
                  children: { A: { UiRect: { size: 200 }, Button: {} }, B: { UiRect: { size: 200 }, Button: {} } }
            """));

        // The view spans 100 down to -100 and A fills it, so B's centre at -200 lies in the part
        // that is cut off.
        Host.Click(PixelOf("B"));
        Drag(PixelOf("A"), PixelOf("A") + new Vector2(0, 60));

        Assert.Empty(clicks);
        Assert.Equal(60, Find<ScrollView>("View").Offset);
    }

    [Fact]
    public void EachFingerKeepsTheSliderThatItWentDownOn()
    {
        Show("""
            Upper: { UiRect: { size: [200, 40], at: [0, 100] }, Slider: { track: . } }
            Lower: { UiRect: { size: [200, 40] }, Slider: { track: . } }
            """);

        Input.SetTouch(1, PixelOf("Upper"), true);
        Input.SetTouch(2, PixelOf("Lower"), true);
        Step();
        // Finger 1 is now over Lower but still moves Upper: 50 right of the middle of a 200 wide
        // track gives (100 + 50) / 200 = 0.75. Finger 2 goes far left of its track, which clamps
        // Lower to 0.
        Input.SetTouch(1, PixelOf("Lower") + new Vector2(50, 0), true);
        Input.SetTouch(2, Vector2.Zero, true);
        Step();

        Assert.Equal((0.75f, 0f), (Find<Slider>("Upper").Value, Find<Slider>("Lower").Value));
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        Show("""
            Tabs:
              ToggleGroup: {}
              children:
                A: { UiRect: { size: 80, at: [-100, 0] }, Toggle: { isOn: true } }
                B: { UiRect: { size: 80 }, Toggle: {} }
            """);
        foreach (string name in new[] { "A", "B" })
            Find<Toggle>(name).OnValueChanged.Add(on => clicks.Add($"{name} {on}"));

        Host.Click(PixelOf("B"));
        // The second click lands on the toggle that is already on; it must neither switch it off
        // nor report a change.
        Host.Click(PixelOf("B"));

        Assert.Equal(["A False", "B True"], clicks);
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretUpToItsLimit()
    {
        Show("Name: { UiRect: { size: [300, 40] }, Label: {}, TextField: { label: ., maxLength: 5 } }");
        Host.Type("no");
        Host.Click(PixelOf("Name"));

        // The earlier "no" is lost because the field had no focus yet. Here the backspace removes
        // the x, which leaves "abd".
        Host.Type("abx\bd");
        Host.Press(Key.Left);
        // The caret stands before the d, so the text grows to "abc中d". That makes five characters,
        // and 文 is dropped.
        Host.Type("c中文");

        Assert.Equal("abc中d", Find<Label>("Name").Text);
    }

    private void Listen(SceneObject canvas) =>
        canvas.GetAllInChildren<Button>().ForEach(button => button.OnClick.Add(() => clicks.Add(button.SceneObject.Name)));
}
