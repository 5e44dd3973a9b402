/*
 * Draws the selected hero's picture, name and stat bars and handles the choice of another. A
 * purchased hero is selected at once; an unlocked one that is not purchased is remembered in
 * awaitingVideo until the message that the video closed arrives, and is then purchased, saved and
 * selected. Both ways end in Select, which tells the owner through the callback given to Init.
 */
namespace Vyr;

/// <summary>Shows a hero and lets the player choose another. A hero that is not yet purchased costs a rewarded video.</summary>
public class UiHeroPane : UiPicker
{
    [Authored] private Image icon = null!;
    [Authored] private Label textName = null!;
    [Authored] private UiHeroItem heroItemTemplate = null!;
    [Authored] private Image[] statBars = [];

    /// <summary>Larger pictures to show in place of the icons.</summary>
    [Authored] private Dictionary<HeroId, Sprite> portraits = [];

    private Action<HeroId>? callback;
    /// <summary>
    /// The hero a video was started for; null when this pane waits for none, and Init resets it.
    /// </summary>
    private HeroId? awaitingVideo;

    private HeroId selectedHero;

    public HeroId SelectedHero => selectedHero;

    private static HeroStatusStore Store => User.heroStatusStore;

    public void Init(HeroId heroId, Action<HeroId> callback)
    {
        (selectedHero, this.callback, awaitingVideo) = (heroId, callback, null);
        Refresh();
    }

    public void Refresh()
    {
        var hero = App.Game.HeroRegistry.GetHeroTemplate(SelectedHero);
        // A hero without an entry in portraits falls back to the icon of its template.
        ShowSlot(icon, textName, portraits.GetValueOrDefault(SelectedHero) ?? hero.icon, Names.Get(SelectedHero));
        UiHeroItem.FillStatBars(statBars, hero);
    }

    public void BIND_OnClicked() => OpenDialog("prefightmenu.bastion.hero", 7, () => new() { items = CreateCandidateItems() });

    protected override void WhenCreated() =>
        Messages.Listen(MessageNames.VIDEO_CLOSED, HandleVideoClosed, PlayAdReason.PURCHASE_HERO);

    protected override void WhenDestroyed() =>
        Messages.Unlisten(MessageNames.VIDEO_CLOSED, HandleVideoClosed, PlayAdReason.PURCHASE_HERO);

    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        // A locked hero is ignored, and the dialog stays open.
        if (item is not UiHeroItem { IsUnlocked: true, Data.heroId: var heroId })
            return;
        if (Store.IsHeroPurchased(heroId))
        {
            Select(heroId);
        }
        else if (App.AdProvider.ShowRewardAd(PlayAdReason.PURCHASE_HERO))
        {
            awaitingVideo = heroId;
            Log.Info($"Selected HeroId:{heroId}");
        }
    }

    private List<CommonSelectionDialogItem> CreateCandidateItems() =>
        CreateItems(heroItemTemplate, Store.GetHeroTemplates(), (item, hero) =>
        {
            item.Init(hero, Store.IsHeroUnlocked(hero.heroId), Store.IsHeroPurchased(hero.heroId));
            item.MarkEquipped(hero.heroId == SelectedHero);
        });

    /// <summary>
    /// The callback comes last because the owner may call Init on this pane from within it, as
    /// UiEquipmentMenu does; by then the new hero is already set and the dialog told to close.
    /// </summary>
    private void Select(HeroId heroId)
    {
        selectedHero = heroId;
        Refresh();
        CloseDialog();
        callback?.Invoke(heroId);
    }

    private void HandleVideoClosed(Message message)
    {
        if (awaitingVideo is not { } heroId || !SceneObject.IsActive)
            return;
        // Cleared before the purchase, so that another closing message does not purchase and
        // select the hero again.
        awaitingVideo = null;
        Store.PurchaseHero(heroId);
        // The video is watched, so the hero is kept now, whether or not the owner of the pane saves its choice.
        App.Game.SaveGame();
        Select(heroId);
    }
}
