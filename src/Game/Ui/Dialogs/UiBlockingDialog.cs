/*
 * Shows a title and message and runs the caller's callback on each press without hiding itself, so
 * closing it is left to other code.
 */
namespace Vyr;

/// <summary>A message that stays open when its button is pressed.</summary>
public sealed class UiBlockingDialog : UiBaseMenu
{
    [Authored] private Label messageText = null!;
    [Authored] private Label titleText = null!;

    private MenuParams? menuParams;

    /// <summary>
    /// Does nothing before the first show or when the callback is null.
    /// </summary>
    public void BIND_OnClickButton() => menuParams?.clickCallback?.Invoke();

    protected override void OnMenuActive(object userData)
    {
        menuParams = (MenuParams)userData;
        messageText.Text = menuParams.message;
        titleText.Text = menuParams.title;
    }

    public sealed record MenuParams(string title, string message, Action? clickCallback);
}
