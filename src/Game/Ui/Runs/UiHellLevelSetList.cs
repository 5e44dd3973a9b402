/*
 * Builds the level-set cards and holds the one selected index that they compare themselves with.
 * InstantiateList makes bare cards and Init then pairs them with the sets, so they must be called
 * in that order. A pressed card comes back through BIND_OnSelectLevelSet, which stores the index,
 * tells the owner and redraws the cards.
 */
namespace Vyr;

/// <summary>The row of level-set cards.</summary>
public class UiHellLevelSetList : Component
{
    [Authored] private UiHellLevelSet uiHellLevelSetTemplate = null!;
    [Authored] private UiInventory uiInventory = null!;

    private readonly List<UiHellLevelSet> levelSets = [];
    private Action<int>? selectHellLeveSetCallback;

    private int selectedHellSetIndex;

    public int SelectedHellSetIndex => selectedHellSetIndex;

    private static HellManager Run => App.Game.HellManager;

    /// <summary>Hell's last set is survival, which has a door of its own and gets no card.</summary>
    public void InstantiateList(int count)
    {
        DestroyList();
        // Starting at 1 makes one card fewer: a count of 5 in Hell gives 4 cards, and the Zip in
        // Init then leaves out the fifth set.
        for (int i = Run.Mode == FightMode.Hell ? 1 : 0; i < count; i++)
            levelSets.Add(uiHellLevelSetTemplate.Instantiate(Transform));
    }

    public void DestroyList()
    {
        levelSets.Clear();
        Transform.ClearChildren();
    }

    public void Init(Action<int> callback)
    {
        // This comes before the cards are filled, as they read the selected index while they
        // initialise.
        if (!Run.IsSurvivalMode)
            Run.CurrentLevelSetIndex = selectedHellSetIndex = 0;
        var user = App.Game.User;
        foreach (var (index, (card, set)) in levelSets.Zip(Run.HellSets).Index())
            card.Init(this, index, !user.IsHellLevelSetActive(set.setID), user.HasHellLevelSetPurchased(set.setID), set);
        selectHellLeveSetCallback = callback;
        uiInventory.Init(user.inventory);
    }

    public void BIND_OnSelectLevelSet(int index)
    {
        selectedHellSetIndex = index;
        selectHellLeveSetCallback?.Invoke(index);
        levelSets.ForEach(card => card.UpdateSelected());
        // A purchase ends in this call, so the money shown is refreshed after the deduction.
        uiInventory.Init(App.Game.User.inventory);
    }

    /// <summary>
    /// Null when no card stands at the index, as after InstantiateList(0).
    /// </summary>
    public UiHellLevelSet? GetCurrentLevelSet() => levelSets.ElementAtOrDefault(SelectedHellSetIndex);
}
