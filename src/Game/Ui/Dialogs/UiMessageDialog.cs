namespace Vyr;

/// <summary>A message with one or more buttons: the alert and the confirmation.</summary>
public sealed class UiMessageDialog : UiBaseMenu
{
    [Authored] private List<Button> buttons = [];
    [Authored] private Label title = null!;

    private List<Label?> texts = [];
    private MenuParams? menuParams;

    public void BIND_OnClickButton(int i)
    {
        menuParams?.buttons[i].callback?.Invoke();
        Hide();
    }

    /// <summary>Whether these are the message and buttons on show, rather than those of a dialog that was already up.</summary>
    public bool Shows(MenuParams question) => ReferenceEquals(menuParams, question);

    public override bool OnInputEvent(InputEvent inputEvent) => IsSwallowedByDialogs(inputEvent) || base.OnInputEvent(inputEvent);

    public override void OnHide()
    {
        base.OnHide();
        menuParams?.closeCallback?.Invoke();
    }

    protected override void OnAwake() => texts = buttons.ConvertAll(button => button.GetInChildren<Label>(includeInactive: true));

    protected override void OnMenuActive(object userData)
    {
        menuParams = (MenuParams)userData;
        title.Text = menuParams.message;
        for (int i = 0; i < buttons.Count; i++)
        {
            bool isUsed = i < menuParams.buttons.Length;
            buttons[i].SceneObject.SetActive(isUsed);
            if (isUsed)
                texts[i]?.Text = menuParams.buttons[i].text;
        }
    }

    public sealed record MenuParams(string message, ButtonData[] buttons, Action? closeCallback = null);

    public readonly record struct ButtonData(string text, Action? callback);
}
