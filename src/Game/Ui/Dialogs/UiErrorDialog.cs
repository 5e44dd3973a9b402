namespace Vyr;

/// <summary>Shows an error with its stack trace.</summary>
public sealed class UiErrorDialog : UiBaseMenu
{
    [Authored] private TextField exception = null!;

    private MenuParams? menuParams;

    public void BIND_OnClickButton() => Hide();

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
    }

    public sealed record MenuParams(string exeception, Action? closeCallback);
}
