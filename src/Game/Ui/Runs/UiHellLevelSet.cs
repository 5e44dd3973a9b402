/*
 * Draws one level set as locked, for sale or playable, and turns a press into a purchase question
 * or a selection. Init binds the card to its list and set and derives the status through
 * UpdateLevelSet; later presses branch on that status alone. The selection itself lives in the
 * list: the card passes its index up, and the list calls UpdateSelected on its cards in return.
 */
namespace Vyr;

/// <summary>The card of one level set, which is bought or selected by pressing it.</summary>
public class UiHellLevelSet : Component
{
    private const float QuestionSize = 168;
    private const float TeaserSize = 56;

    private static readonly Color TeaserText = new(0.3f, 0.02f, 0.4f);
    private static readonly Color TeaserIcon = new(0, 0, 0, 0.3f);

    [Authored] private Image icon = null!;
    [Authored] private Label name = null!;
    [Authored] private SceneObject normalSlotBackGround = null!;
    [Authored] private SceneObject selectedSlotBackGround = null!;
    [Authored] private SceneObject lockedBackGround = null!;
    [Authored] private SceneObject uiNotPurchased = null!;
    [Authored] private Label uiLocked = null!;
    [Authored] private UiCostPane moneyContainer = null!;

    private int index;
    private UiHellLevelSetList uiHellLevelSetList = null!;
    private HellLevelSet levelSet = null!;
    private LevelSetStatus levelSetStatus;

    /// <summary>What pressing the card does.</summary>
    public enum LevelSetStatus
    {
        Normal,
        Locked,
        NotPurchased,
    }

    public bool IsNotPurchased => levelSetStatus == LevelSetStatus.NotPurchased;

    public bool IsPlayable => levelSetStatus == LevelSetStatus.Normal;

    /// <summary>A set without levels is a teaser, and stays locked.</summary>
    public void Init(UiHellLevelSetList list, int index, bool locked, bool purchased, HellLevelSet set)
    {
        (uiHellLevelSetList, this.index, levelSet) = (list, index, set);
        bool isTeaser = set.levels.Count == 0;
        name.Text = isTeaser ? "???" : set.GetTitle();
        icon.Sprite = set.previewIcon;
        icon.Color = isTeaser ? TeaserIcon : Color.White;
        (uiLocked.Text, uiLocked.Size, uiLocked.Color) =
            isTeaser ? (set.GetTitle(), TeaserSize, TeaserText) : ("?", QuestionSize, Color.White);
        // A teaser is forced to Locked, so pressing it can neither buy nor select, even if it
        // counts as purchased. The list, index and set must be stored by now, because this call
        // reads all three.
        UpdateLevelSet(locked || isTeaser, purchased);
    }

    public void UpdateLevelSet(bool locked, bool purchased)
    {
        // Locked wins over purchased: a locked set that was bought stays Locked, and only an
        // unlocked one can be Normal or NotPurchased.
        levelSetStatus = locked ? LevelSetStatus.Locked : purchased ? LevelSetStatus.Normal : LevelSetStatus.NotPurchased;
        uiLocked.Enabled = locked;
        uiNotPurchased.SetActive(IsNotPurchased);
        moneyContainer.SceneObject.SetActive(IsNotPurchased);
        // This background serves both Locked and NotPurchased; the label or the price on top tells
        // them apart.
        lockedBackGround.SetActive(!IsPlayable);
        UpdateSelected();
    }

    public void UpdateSelected()
    {
        bool isSelected = index == uiHellLevelSetList.SelectedHellSetIndex;
        selectedSlotBackGround.SetActive(isSelected);
        normalSlotBackGround.SetActive(!isSelected);
        // Amounts of zero are dropped, so a cost of 100 of one item and 0 of another shows one
        // price.
        if (IsNotPurchased)
            moneyContainer.Init(levelSet.Cost.Where(cost => cost.Value > 0).ToDictionary());
    }

    public void OnSelectLevelSet() => uiHellLevelSetList.BIND_OnSelectLevelSet(index);

    public void BIND_OnClicked()
    {
        if (IsNotPurchased)
            CheckPurcased();
        else if (IsPlayable)
            OnSelectLevelSet();
    }

    /// <summary>
    /// Only asks or refuses. The money is taken in Buy, after the player confirms.
    /// </summary>
    public void CheckPurcased()
    {
        if (App.Game.User.inventory.CanBuy(levelSet.Cost))
            UIHelper.ShowConfirm(Localization.Format("common.confirm.purchase.level", UIHelper.PriceText(levelSet.Cost)), Buy);
        else
            UIHelper.ShowAlert(Localization.Get("common.insufficient.money"));
    }

    private void Buy()
    {
        // When Deduct returns false, the set is neither marked nor selected and nothing is saved.
        if (!App.Game.User.inventory.Deduct(levelSet.Cost))
            return;
        App.Game.User.MarkHellLevelSetPurchased(levelSet.setID);
        App.Game.SaveGame();
        // The status changes before the selection, because selecting redraws this card and would
        // otherwise fill in its price again.
        UpdateLevelSet(locked: false, purchased: true);
        OnSelectLevelSet();
    }
}
