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

/// <summary>What a challenge run has won so far.</summary>
public class UiChallengeRewardPane : Component
{
    [Authored] private UiRewardMoney money = null!;
    [Authored] private UiTrophyList escapePodList = null!;

    public void Init(TrophyData data, Inventory inventory)
    {
        money.Init(new Inventory());
        money.AnimateTo(inventory);
        escapePodList.InitTrophyList(data.Get(TrophyType.EscapePod));
    }
}
