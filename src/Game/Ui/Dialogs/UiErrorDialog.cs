namespace Vyr;

/// <summary>Shows an error with its stack trace.</summary>
public sealed class UiErrorDialog : UiBaseMenu
{
    [Authored] private TextField exception = null!;
    [Authored] private Label copyText = null!;

    private MenuParams? menuParams;

    public void BIND_OnClickButton() => Hide();

    /// <summary>So that the player can send the error to whoever can mend it.</summary>
    public void BIND_OnClickCopy()
    {
        Clipboard.Text = exception.Text;
        copyText.Term = "common.copied";
    }

    public override bool OnInputEvent(InputEvent inputEvent) => IsSwallowedByDialogs(inputEvent) || base.OnInputEvent(inputEvent);

    public override void OnHide()
    {
        base.OnHide();
        menuParams?.closeCallback?.Invoke();
    }

    protected override void OnMenuActive(object userData)
    {
        menuParams = (MenuParams)userData;
        exception.Text = menuParams.exeception;
        copyText.Term = "common.copy";
    }

    public sealed record MenuParams(string exeception, Action? closeCallback);
}
