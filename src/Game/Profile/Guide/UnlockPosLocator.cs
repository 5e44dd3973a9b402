namespace Vyr;

/// <summary>A hub button that stays disabled and unnamed until the profile has earned it.</summary>
public class UnlockPosLocator : Component, IPointerClick
{
    public UnlockPosType posType;

    [Authored] private Control target = null!;
    [Authored] private Label? localizeTarget;
    [Authored] private TweenAnchorPos? highlighter;

    /// <summary>What the player is told on pressing it while it is locked.</summary>
    [Authored] private LocalizedText alertKey;

    private Label? textTarget;

    /// <summary>Kept as the label's term rather than its translation, so that the name follows a change of language.</summary>
    private string initialText = "";

    public void Lock()
    {
        target.Interactable = false;
        textTarget?.Text = "???";
    }

    public void Unlock()
    {
        target.Interactable = true;
        textTarget?.Term = initialText;
    }

    public void Highlight() => highlighter?.Play();

    public void OnPointerClick(PointerEvent e)
    {
        if (!App.Game.User.unlocks.Contains(posType))
            UIHelper.ShowAlert(alertKey.ToString());
    }

    protected override void WhenCreated()
    {
        App.Game.UnlockSystem.RegisterPos(this, posType);
        target.Interactable = false;
        if (localizeTarget != null)
            (textTarget, initialText) = (localizeTarget, localizeTarget.Term);
    }
}
