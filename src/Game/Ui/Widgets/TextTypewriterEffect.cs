namespace Vyr;

/// <summary>Types out the text of the label beside it, from the start each time that it is enabled.</summary>
public sealed class TextTypewriterEffect : Component
{
    [SoundId] private const string TypingSound = "text";
    private const string ClosingTag = "</color>";
    private const float SoundFade = 0.3f;

    public float StartDelay = 2;

    /// <summary>Characters a minute.</summary>
    public int Speed = 600;

    /// <summary>Whether Escape shows the whole text.</summary>
    public bool ESC = true;

    public bool Cursor = true;
    public float CursorInterval = 0.5f;
    public bool isPlayAudio = true;

    private Label? text;
    private string t1 = "";
    private string t2 = "";
    private Routine? typingTask;
    private bool _cursor = true;
    private bool ok;
    private bool isTextGiven;
    private bool isShowAllText;

    public bool IsShowAllText => isShowAllText;

    /// <summary>Changes the full text without restarting.</summary>
    public void SetText(string fullText) => (t2, isShowAllText, isTextGiven) = (fullText, false, true);

    /// <summary>Types another text from its start.</summary>
    public void Retype(string fullText)
    {
        Enabled = false;
        SetText(fullText);
        Enabled = true;
    }

    public void ShowAllText()
    {
        typingTask?.Stop();
        t1 = t2;
        Write(withCursor: false);
        isShowAllText = true;
        AudioService.StopSound(TypingSound, SoundFade);
    }

    protected override void WhenEnabled()
    {
        isShowAllText = false;
        Write(withCursor: false);
        typingTask = StartRoutine(IE_Type());
        if (Cursor)
            Every(0, CursorInterval, CursorInterruption);
    }

    protected override void WhenStarted()
    {
        text = this.Get<Label>();
        if (!isTextGiven)
            t2 = text?.Text ?? "";
        if (text == null)
            Log.Info("This object does not contain text component!");
        else if (t2.Length == 0)
            Log.Info("Text doesn't contain any characters!");
        ok = text != null && t2.Length > 0;
        Write(withCursor: false);
    }

    protected override void EachFrame()
    {
        if (ESC && ok && Input.WasPressed(Key.Escape))
            ShowAllText();
    }

    protected override void WhenDisabled()
    {
        StopAllRoutines();
        t1 = "";
        AudioService.StopSound(TypingSound);
    }

    private Steps IE_Type()
    {
        yield return Wait.Seconds(StartDelay);
        if (isPlayAudio)
            AudioService.PlaySound(TypingSound);

        // Counted by the clock, as fast speeds ask for more than a character a frame.
        for (float due = 0; t1.Length < t2.Length || due < 0; due += Time.Delta)
        {
            for (; due >= 0 && t1.Length < t2.Length; due -= 60f / Speed)
                NextCharactor();
            Write(Cursor && _cursor);
            yield return null;
        }
        Write(Cursor);
        isShowAllText = true;
        AudioService.StopSound(TypingSound, SoundFade);
    }

    /// <summary>A coloured run appears in one step, so that no tag is ever seen half written.</summary>
    private void NextCharactor()
    {
        int closing = t2[t1.Length] == '<' ? t2.IndexOf(ClosingTag, t1.Length, StringComparison.Ordinal) : -1;
        t1 = t2[..(closing < 0 ? t1.Length + 1 : closing + ClosingTag.Length)];
    }

    private void CursorInterruption()
    {
        Write(_cursor);
        _cursor = !_cursor;
    }

    private void Write(bool withCursor) => text?.Text = withCursor ? t1 + "_" : t1;
}
