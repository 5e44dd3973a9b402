namespace Vyr;

/// <summary>One level on the challenge path: a question mark until it is reached.</summary>
public class UiChallengeLevelItem : Component
{
    [Authored] private Label text = null!;
    [Authored] private Image icon = null!;

    public void InitViews()
    {
        text.Text = "?";
        icon.Sprite = null;
    }

    public void UpdateViews(ChallengeLevel level)
    {
        if (!level.name.IsEmpty)
            text.Text = level.ToString();
        icon.Sprite = level.previewImage;
        icon.Alpha = 0;
        icon.TweenAlpha(1, 1);
    }
}

/// <summary>The challenge path, which slides down under the hero in the middle of a run.</summary>
public class UiChallengePreviewList : Component
{
    public const float SlotPitch = 140;

    [Authored] private UiRect content = null!;

    private float? originalHeight;

    public void Reset() => content.AnchoredPosition = new Vector2(0, originalHeight ??= content.AnchoredPosition.Y);

    /// <summary>Slides by one slot, at so many units a second.</summary>
    public void ScrollViewMove(float speed)
    {
        float from = content.AnchoredPosition.Y;
        Transform.TweenValue(from, from - SlotPitch, SlotPitch / speed, content.SetAnchoredY).Eased(Ease.Linear);
    }
}

/// <summary>What a challenge run has won so far: its money and the escape pods it picked up.</summary>
public class UiChallengeRewardPane : Component
{
    [Authored] private UiRewardMoney money = null!;
    [Authored] private UiTrophyList escapePodList = null!;

    /// <summary>Says so in place of the list while the run has no pod.</summary>
    [Authored] private SceneObject? emptyNote;

    /// <summary>The room that each pod takes; the list is as wide as its pods, up to the width it was given.</summary>
    [Authored] private float entryWidth = 112;

    private float? widest;

    public void Init(TrophyData data, Inventory inventory)
    {
        money.Init(new Inventory());
        money.AnimateTo(inventory);
        var pods = data.Get(TrophyType.EscapePod);
        var strip = escapePodList.Require<UiRect>();
        widest ??= strip.Width;
        strip.Size = strip.Size with { X = MathF.Min(widest.Value, pods.Count * entryWidth) };
        escapePodList.InitTrophyList(pods);
        escapePodList.SceneObject.SetActive(pods.Count > 0);
        emptyNote?.SetActive(pods.Count == 0);
    }
}
