/*
 * Takes a profile name for the slot index passed as user data, or slot 0 without one, and on OK
 * creates the game and starts its opening.
 */
namespace Vyr;

/// <summary>Asks for a name, creates the profile and starts the story.</summary>
public sealed class UiNewUserMenu : UiBaseMenu
{
    [Authored] private Button okButton = null!;
    [Authored] private TextField inputField = null!;

    private int index;

    public void BIND_OnEditing(string name) => okButton.Interactable = name.Length > 0;

    public void BIND_OnClickOK()
    {
        Hide();
        App.Game.NewGame(index, inputField.Text);
        App.Game.PreFight(FightMode.Unknown);
        App.Game.Opening();
    }

    public void BIND_OnClickOption() => UIManager.ShowUiElement("SettingsMenu");

    protected override void OnMenuActive(object userData)
    {
        index = userData as int? ?? 0;
        // Applies the rule for typed text to the field's present content, so an empty name
        // disables OK from the start.
        BIND_OnEditing(inputField.Text);
    }

    protected override void OnOutEnd() => inputField.Text = "";
}
