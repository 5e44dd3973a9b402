namespace Vyr;

/// <summary>A menu over a paused fight whose items are dropped beside the hero after an airplane has flown over.</summary>
public abstract class UiSupplyMenu : UiBaseMenu
{
    [Authored] private float spawnDistance = 3;
    [Authored] private SceneObject spawnGfx = null!;

    /// <summary>What makes way for the airplane.</summary>
    [Authored] private List<SceneObject> container = [];
    [Authored] private SceneObject airplane = null!;

    /// <summary>The screen's order while the airplane flies over the fight, under the banners that it must not hide.</summary>
    [Authored] private int flightOrder;

    private FightStage? stage;
    private int? ownOrder;

    protected bool IsFlyingIn => airplane.ActiveSelf;

    /// <summary>False once the fight that opened the menu is over.</summary>
    protected bool IsFightOn => stage is { IsStarted: true } && App.Game.fightState.IsRunning;

    public override void OnHide()
    {
        base.OnHide();
        stage?.Pause(false, true, true);
    }

    protected override void OnMenuActive(object userData)
    {
        stage = App.Game.Stage;
        stage.Pause(true, true, true);
        ShowAirplane(false);
    }

    protected static void ShowItems(UiInGameRewardItem[] slots, StageItem?[] items)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (items.ElementAtOrDefault(i) is { } item)
            {
                slots[i].Init(item.GetIcon(), item.GetText());
            }
            else
            {
                slots[i].Hide();
            }
        }
    }

    protected void ShowAirplane(bool show)
    {
        container.ForEach(part => part.SetActive(!show));
        airplane.SetActive(show);
        var canvas = this.Require<Canvas>();
        ownOrder ??= canvas.SortingOrder;
        canvas.SortingOrder = show ? flightOrder : ownOrder.Value;
    }

    /// <summary>What is handed out here never unlocks anything in the profile.</summary>
    protected void Drop(StageItem template)
    {
        RandomItemDropper.TryFindSpot(spawnDistance, out Vector2 spot);
        Pool.Take(spawnGfx, spot);
        template.Instantiate(spot).enableUnlock = false;
    }
}

/// <summary>One item on offer: its picture and its name.</summary>
public sealed class UiInGameRewardItem : Component
{
    [Authored] private Label txtName = null!;
    [Authored] private Image imageIcon = null!;

    public void Init(Sprite? icon, string? text)
    {
        SceneObject.SetActive(true);
        imageIcon.ShowIcon(icon);
        txtName.Text = text ?? "";
    }

    public void Hide() => SceneObject.SetActive(false);
}
