/*
 * Shows one dialogue line at a time and reports to the fight's world how it ended. Init looks the
 * line up, fills the box and starts the typing routine; a tap, an answer or a timer then leads to
 * Hide. When the closing has ended, OnOutEnd turns the stored answer into a level event and sends
 * it with the line's key. The pending close is kept in hideCo, which the tap handler and the
 * opening and closing steps share.
 */
namespace Vyr;

/// <summary>The box in which a level's characters speak. When it closes it tells the level's script how.</summary>
public sealed class UiDialogueMenu : UiBaseMenu
{
    private const float CloseAfterTap = 0.2f;

    [Authored] private Image icon = null!;
    [Authored] private Label charactorName = null!;
    [Authored] private TextTypewriterEffect typeWriterEffect = null!;
    [Authored] private CanvasGroup contentContainer = null!;
    [Authored] private Button buttonYes = null!;
    [Authored] private Button buttonNo = null!;
    [Authored] private Button buttonBackGround = null!;
    [Authored] private Image nextArrow = null!;
    [Authored] private SceneObject contentBack = null!;

    private DialogueItem item = new();
    private Routine? hideCo;
    private Routine? textCo;
    private bool autoHide;
    private string key = "";
    private bool needConfirm;
    /// <summary>
    /// Reset by each Init, so an earlier answer can't be reported for a new line. Unknown ends as
    /// DIALOGUE_END.
    /// </summary>
    private ConfirmResult confirmResult;

    public enum ConfirmResult { Unknown, Yes, No }

    /// <summary>Whether the line stays until the player answers it.</summary>
    public bool IsWaiting => !autoHide;

    private static World? World => App.FightStage?.World;

    private bool HasLine => !string.IsNullOrEmpty(item.lineKey);

    public void Init(string category, string key, bool autoHide, bool needConfirm)
    {
        (this.key, this.autoHide, this.needConfirm, confirmResult) = (key, autoHide, needConfirm, ConfirmResult.Unknown);
        // The key and the reset answer are stored before this lookup, because the close below
        // reports them even when the line is missing.
        if (App.Game.DialogueManager.GetItem(category, key) is not { } line)
        {
            // Closing still sends the event, so the script that waits for it goes on.
            Log.Error($"There is no dialogue line {category}/{key}.");
            Hide(instantAction: true);
            return;
        }

        item = line;
        icon.Sprite = item.icon;
        charactorName.Term = item.nameKey;
        nextArrow.SceneObject.SetActive(!needConfirm);
        contentBack.SetActive(HasLine);
        // Answers stay hidden until the text is complete; meanwhile the background takes taps, so
        // that the player can hurry the typing.
        ShowAnswers(false);
        ShowContent();
        // Init may be called again while the last line is still being typed; two routines would
        // then both work on the answers.
        textCo?.Stop();
        textCo = StartRoutine(IE_ShowText());
        CoHelper.NextFrame(buttonBackGround.Focus);
    }

    /// <summary>
    /// The first tap completes the text, the next one closes the box after a short delay. That
    /// second step is skipped when an answer is needed, when the box closes by itself, or when a
    /// close is already pending.
    /// </summary>
    public void BIND_OnClick()
    {
        if (HasLine && !typeWriterEffect.IsShowAllText)
            typeWriterEffect.ShowAllText();
        else if (!needConfirm && !autoHide && hideCo is not { IsRunning: true })
            HideAfter(CloseAfterTap);
    }

    public void BIND_OnClickYes() => Answer(ConfirmResult.Yes);

    public void BIND_OnClickNo() => Answer(ConfirmResult.No);

    public override bool OnInputEvent(InputEvent inputEvent) => true;

    protected override void OnInEnd()
    {
        hideCo?.Stop();
        // The time counts from the end of the opening. It doesn't wait for the typing, which has
        // been running since Init.
        if (autoHide)
            HideAfter(item.timeToShowInSeconds);
    }

    protected override void OnOutEnd()
    {
        hideCo?.Stop();
        string levelEvent = confirmResult switch
        {
            ConfirmResult.Yes => GameLevelEvent.DIALOGUE_YES,
            ConfirmResult.No => GameLevelEvent.DIALOGUE_NO,
            _ => GameLevelEvent.DIALOGUE_END,
        };

        // The box is about to be switched off, which would end a routine of its own.
        string closed = key;
        // World and key are captured now, so a new Init before the callback runs can't change what
        // is reported. Without a world nothing is sent.
        if (World is { } world)
            CoHelper.WaitAndDo(null, () => world.NotifyStateMachineEvent(levelEvent, closed));
    }

    private Steps IE_ShowText()
    {
        // Without a line the old text is replaced by an empty one and the wait is skipped, so the
        // answers come at once.
        typeWriterEffect.Retype(HasLine ? Localization.Get(item.lineKey) : "");
        while (HasLine && !typeWriterEffect.IsShowAllText)
            yield return null;
        ShowAnswers(needConfirm);
        if (needConfirm)
            CoHelper.NextFrames(buttonYes.Focus, 2);
    }

    /// <summary>
    /// The answers and the background are never both open to input: once Yes and No show, a tap
    /// beside them does nothing.
    /// </summary>
    private void ShowAnswers(bool shown)
    {
        buttonYes.SceneObject.SetActive(shown);
        buttonNo.SceneObject.SetActive(shown);
        buttonBackGround.Interactable = !shown;
    }

    private void ShowContent()
    {
        // A line that has no template and doesn't ask for clearing keeps the content of the line
        // before it.
        if (item.clearLastContent || item.contentTemplate != null)
            contentContainer.Transform.ClearChildren();
        item.contentTemplate?.Instantiate(contentContainer.Transform);
    }

    /// <summary>
    /// The result must be stored before Hide, since OnOutEnd reads it.
    /// </summary>
    private void Answer(ConfirmResult result)
    {
        if (World != null)
            confirmResult = result;
        Hide();
    }

    private void HideAfter(float seconds) => hideCo = After(seconds, () => Hide());
}
