namespace Vyr;

/// <summary>Lets level scripts make characters speak and ask.</summary>
public class DialogueManager
{
    private const string Menu = "DialogueMenu";

    private DialogueDB db = null!;

    /// <summary>A line that hides by itself; like other screens, it is dropped while the menus cool down.</summary>
    public static void ShowDialogue(string category, string key) =>
        UIManager.ShowUiElement(Menu, false, null, InitWith(category, key, autoHide: true, needConfirm: false));

    public static void ShowDialogueAndWait(string category, string key) =>
        ShowAwaited(category, key, needConfirm: false);

    public static void ShowDialogueConfirm(string category, string key) => ShowAwaited(category, key, needConfirm: true);

    public void Init(DialogueDB db) => this.db = db;

    public DialogueItem? GetItem(string category, string key) =>
        db.items.GetValueOrDefault(category)?.items.GetValueOrDefault(key);

    // No cooldown: a script waits for the line to end, so it must not be dropped.
    private static void ShowAwaited(string category, string key, bool needConfirm) =>
        UIManager.ShowUiElementWithoutCooldown(Menu, false, null, InitWith(category, key, autoHide: false, needConfirm));

    private static Action<UIElement> InitWith(string category, string key, bool autoHide, bool needConfirm) =>
        element => element.Require<UiDialogueMenu>().Init(category, key, autoHide, needConfirm);
}
