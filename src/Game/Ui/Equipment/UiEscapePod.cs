/*
 * Shows the equipped escape pod for a given hero and lets the player swap it for another owned
 * one. Init sets the pod and the callback, then goes through ChangeHero to Refresh, which draws
 * the slot. A choice in the dialog updates EscapePodId and the view first and then tells the
 * callback, which is left to store it.
 */
namespace Vyr;

/// <summary>The escape pod that a vehicle carries into a fight.</summary>
public class UiEscapePod : UiPicker
{
    [Authored] private Image icon = null!;
    [Authored] private SceneObject? lockIcon;
    [Authored] private Label textName = null!;
    [Authored] private UiEscapePodStatsIcon itemTemplate = null!;
    [Authored] private Control? button;

    private HeroId heroId;
    private Action<HeroId>? callback;

    [Transient] public HeroId EscapePodId { get; private set; }

    protected override string DialogName => "EscapePodPurchaseDialog";

    public static List<CommonSelectionDialogItem> CreateCandidateItems(HeroId selected, UiEscapePodStatsIcon template)
    {
        var pods = User.GetEquiptableEscapePods(selected).OrderByDescending(pod => User.HasEscapePodUnlocked(pod.heroId));
        return CreateItems(template, pods, (item, pod) =>
        {
            // The flag of an existing status decides, for BasicEscapePod as well; without a
            // status, only BasicEscapePod counts as owned.
            bool owned = User.GetEscapePodStatus(pod.heroId)?.owned ?? pod.heroId == HeroId.BasicEscapePod;
            item.Init(pod, User.HasEscapePodUnlocked(pod.heroId), owned);
            item.MarkEquipped(pod.heroId == selected);
        });
    }

    public void Init(HeroId heroId, HeroId escapePodId, Action<HeroId>? callback)
    {
        (EscapePodId, this.callback) = (escapePodId, callback);
        ChangeHero(heroId);
    }

    /// <summary>
    /// EscapePodId is kept, so a pod hidden for a hero that cannot use it shows again once a hero
    /// that can is set.
    /// </summary>
    public void ChangeHero(HeroId heroId)
    {
        this.heroId = heroId;
        Refresh();
    }

    public void Refresh()
    {
        bool canUse = heroId.CanUseEscapePod();
        button?.Interactable = canUse;
        lockIcon?.SetActive(!canUse);
        // Unknown stands for no pod, so it must not reach the template lookup.
        if (canUse && EscapePodId != HeroId.Unknown)
            ShowSlot(icon, textName, App.Game.HeroRegistry.GetHeroTemplate(EscapePodId).icon, Names.Get(EscapePodId));
        else
            ShowSlot(icon, textName, null, "");
    }

    public void BIND_Clicked() => OpenDialog("prefightmenu.escapepod", 3, () => new EscapePodPurchaseDialog.EscapePodMenuParams
    {
        items = CreateCandidateItems(EscapePodId, itemTemplate),
        selectedEscapePod = EscapePodId,
    });

    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        // A pod that is not owned changes nothing and leaves the dialog open.
        if (item is not UiEscapePodStatsIcon { IsOwned: true } candidate)
            return;
        EscapePodId = candidate.Data.heroId;
        Refresh();
        callback?.Invoke(EscapePodId);
        CloseDialog();
    }
}
