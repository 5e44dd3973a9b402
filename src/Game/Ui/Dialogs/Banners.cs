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

    /// <summary>Kept between a banner's ends and the task column beside it, in canvas units.</summary>
    [Authored] private float gapBesideTasks = 12;

    /// <summary>Kept between a banner's text and its faded ends, in canvas units.</summary>
    [Authored] private float textMargin = 24;

    private float[] homes = [];
    private float[] widths = [];
    private Label?[] labels = [];
    private float[] textSizes = [];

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
        widths = [.. texts.Select(text => UiRect.Of(text).Width)];
        labels = [.. texts.Select(text => text.GetInChildren<Label>(includeInactive: true))];
        textSizes = [.. labels.Select(label => label?.Size ?? 0)];
    }

    protected override void EachFrame()
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (!texts[i].ActiveSelf)
                continue;
            GiveWay(i, Time.UnscaledDelta * giveWaySpeed);
            FitBesideTasks(i);
        }
    }

    /// <summary>
    /// Narrows a banner that would reach over the task column, keeping it in the middle, and shrinks its text to the room
    /// left, so that neither its faded ends cross the tasks nor its text runs out past them.
    /// </summary>
    private void FitBesideTasks(int banner)
    {
        var rect = UiRect.Of(texts[banner]);
        float width = widths[banner];
        if (App.FightStage?.Hud is { } hud && rect.WorldBounds is var bounds
            && UiRect.Of(hud.uiTaskList.SceneObject).WorldBounds is var tasks
            && tasks.Min.Y < bounds.Max.Y && tasks.Max.Y > bounds.Min.Y)
        {
            float middle = UiRect.Of(hud.SceneObject).WorldBounds.Center.X;
            width = MathF.Min(width, 2 * (middle - tasks.Max.X - gapBesideTasks));
        }
        if (rect.Width != width)
            rect.Size = rect.Size with { X = width };
        FitText(banner, width - 2 * textMargin);
    }

    /// <summary>Whole canvas units of size, so that a run of banners does not fill the glyph atlas with sizes.</summary>
    private void FitText(int banner, float room)
    {
        if (labels[banner] is not { Size: > 0 } label)
            return;
        float besides = 0;
        if (label.SceneObject.Transform.Parent?.SceneObject is { } line && line.Get<StackLayout>() is { } stack)
        {
            var parts = line.Transform.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i].SceneObject != label.SceneObject && parts[i].SceneObject.ActiveSelf)
                    besides += UiRect.Of(parts[i].SceneObject).Width + stack.Spacing;
            }
        }
        float natural = label.TextSize.X * textSizes[banner] / label.Size;
        float size = natural + besides <= room ? textSizes[banner] : MathF.Max(1, MathF.Floor(textSizes[banner] * (room - besides) / natural));
        if (size != label.Size)
            label.Size = size;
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
            if (i == (int)news.messageType)
                FitBesideTasks(i);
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
