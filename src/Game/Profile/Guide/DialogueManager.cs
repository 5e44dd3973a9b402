namespace Vyr;

/// <summary>Lets level scripts make characters speak and ask.</summary>
public class DialogueManager
{
    private DialogueDB db = null!;

    public static void ShowDialogue(string category, string key) => Show(category, key, autoHide: true, needConfirm: false);

    public static void ShowDialogueAndWait(string category, string key) =>
        Show(category, key, autoHide: false, needConfirm: false);

    public static void ShowDialogueConfirm(string category, string key) =>
        Show(category, key, autoHide: false, needConfirm: true);

    public void Init(DialogueDB db) => this.db = db;

    public DialogueItem? GetItem(string category, string key) =>
        db.items.GetValueOrDefault(category)?.items.GetValueOrDefault(key);

    // No cooldown: a script waits for the line to end, so it must not be dropped.
    private static void Show(string category, string key, bool autoHide, bool needConfirm) =>
        UIManager.ShowUiElementWithoutCooldown("DialogueMenu", false, null,
            element => element.Require<UiDialogueMenu>().Init(category, key, autoHide, needConfirm));
}
