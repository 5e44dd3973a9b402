namespace Vyr;

/// <summary>A screen that closes by itself.</summary>
public abstract class UiTimedMenu : UiBaseMenu
{
    private Routine? timer;

    /// <summary>Replaces the timer of an earlier show, which would close this one early.</summary>
    protected void HideAfter(float seconds)
    {
        timer?.Stop();
        timer = After(seconds, () => Hide());
    }
}

/// <summary>A short note with an icon.</summary>
public sealed class UiToasterMessage : UiTimedMenu
{
    [Authored] private Label message = null!;
    [Authored] private Image icon = null!;

    protected override void OnMenuActive(object userData)
    {
        var note = (MenuParams)userData;
        message.Text = note.message;
        icon.Sprite = note.icon;
        icon.PreserveAspect = true;
        HideAfter(note.timeToHide);
    }

    public sealed record MenuParams(string message, Sprite? icon, float timeToHide);
}

/// <summary>The banner across a fight, in one style for each kind of news.</summary>
public sealed class UiMessageMenu : UiTimedMenu
{
    private const string ElementName = "MessageMenu";

    private static readonly Queue<MenuParams> Waiting = [];
    private static Routine? request;

    [Authored] private List<SceneObject> texts = [];

    /// <summary>Kept between a banner and the clocks or the radio above it, in canvas units.</summary>
    [Authored] private float gapUnderHud = 8;

    /// <summary>How fast a banner gives way when something comes up above it, in canvas units a second.</summary>
    [Authored] private float giveWaySpeed = 600;

    private float[] homes = [];

    public enum MessageType { TaskComplete, Warning, Notice, MissionComplete, MissionFailed }

    /// <summary>
    /// Shows a banner at once, or after the one that is up: a shown banner ignores another show, and a script's warning
    /// must not be lost under a task's news.
    /// </summary>
    public static void ShowOrQueue(MenuParams news)
    {
        if (request is { IsRunning: true } || UIManager.GetUiElement(ElementName) is { isVisible: true })
            Waiting.Enqueue(news);
        else
            request = UIManager.ShowUiElementWithoutCooldown(ElementName, userData: news);
    }

    internal static void ResetStatics()
    {
        Waiting.Clear();
        request = null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        homes = [.. texts.Select(text => UiRect.Of(text).AnchoredPosition.Y)];
    }

    protected override void EachFrame()
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (texts[i].ActiveSelf)
                GiveWay(i, Time.UnscaledDelta * giveWaySpeed);
        }
    }

    /// <summary>Moves a banner, at most by the step, to its own place, or as far under it as clears what the HUD shows at the top.</summary>
    private void GiveWay(int banner, float step)
    {
        var rect = UiRect.Of(texts[banner]);
        float y = rect.AnchoredPosition.Y, floor = App.FightStage?.Hud?.TopColumnFloor() ?? float.PositiveInfinity;
        float overlap = rect.WorldBounds.Max.Y - (y - homes[banner]) - (floor - gapUnderHud);
        float target = homes[banner] - MathF.Max(0, overlap);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = Maths.MoveTowards(y, target, step) };
    }

    protected override void OnOutEnd()
    {
        // A frame later, so that a banner shown straight after an instant hide is not overtaken.
        if (Waiting.Count > 0)
            CoHelper.NextFrame(ShowNext);
    }

    private static void ShowNext()
    {
        if (!App.Game.IsInFight)
            Waiting.Clear();
        else if (!UIManager.IsShowRequested(ElementName) && Waiting.TryDequeue(out var next))
            ShowOrQueue(next);
    }

    protected override void OnMenuActive(object userData)
    {
        var news = (MenuParams)userData;
        // The end of a fight has the last word.
        if (news.messageType is MessageType.MissionComplete or MessageType.MissionFailed)
            Waiting.Clear();
        for (int i = 0; i < texts.Count; i++)
        {
            texts[i].SetActive(i == (int)news.messageType);
            texts[i].GetInChildren<Label>()?.Text = news.message;
            GiveWay(i, float.PositiveInfinity);
        }
        HideAfter(news.timeToHideInMs / 1000);
    }

    public sealed class MenuParams
    {
        public float timeToHideInMs = 500;
        public string message = "";
        public MessageType messageType;
    }
}

/// <summary>Announces an achievement.</summary>
public sealed class UiAchievementMessage : UiTimedMenu
{
    private const float SecondsShown = 2;

    [Authored] private Label message = null!;
    [Authored] private Label title = null!;
    [Authored] private Image icon = null!;

    protected override void OnMenuActive(object userData)
    {
        if (userData is not Achievement achievement)
        {
            Hide(instantAction: true);
            return;
        }
        message.Text = achievement.GetMessage();
        title.Text = achievement.GetTitle();
        icon.Sprite = achievement.icon;
        icon.SetNativeSize();
        HideAfter(SecondsShown);
    }
}
