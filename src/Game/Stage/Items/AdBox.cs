namespace Vyr;

/// <summary>A box whose items are flown in for watching a video.</summary>
public sealed class AdBox : StageItem
{
    public StageItem[] items = [];

    public override bool CanPlayerPick(StageHero hero) => true;

    public override void OnPlayerPick(StageHero hero)
    {
        if (App.Game.fightState.Quest.status == QuestStatus.Started)
        {
            UIManager.ShowUiElementWithoutCooldown("AdBoxRewardMenu", false, items, null);
        }
    }
}
