namespace Vyr;

/// <summary>A gift that a person hands over on reaching the hero.</summary>
public abstract class PickUpBehaviour : Component
{
    public Inventory worth = new();
    [SoundId] public string? pickAudioID;

    public void PickUp(StageHero hero)
    {
        if (!CanPlayerPick(hero))
        {
            OnReplace(hero);
            return;
        }

        AudioService.PlaySoundWithPos(pickAudioID, Transform.Position);
        OnPickUp(hero);
    }

    protected abstract bool CanPlayerPick(StageHero hero);

    protected abstract void OnPickUp(StageHero hero);

    /// <summary>What happens instead when the hero has no use for the gift.</summary>
    protected virtual void OnReplace(StageHero hero)
    {
    }
}

/// <summary>Heals the hero, or pays when that is not needed.</summary>
public sealed class PlayerStatsPickUpBehaviour : PickUpBehaviour
{
    public PlayerStatistics stats = new();

    protected override bool CanPlayerPick(StageHero hero) => PlayerStatsItem.IsOfUse(stats, hero);

    protected override void OnPickUp(StageHero hero) => hero.Stats.Add(stats);

    protected override void OnReplace(StageHero hero)
    {
        AudioService.PlaySoundWithPos(StageItem.CoinSound, Transform.Position);
        hero.Stage.Inventory.Add(worth);
    }
}

/// <summary>Advances a task of the quest.</summary>
public sealed class QuestProgressPickUpBehaviour : PickUpBehaviour
{
    public QuestProgressDecorator progress = new();

    protected override bool CanPlayerPick(StageHero hero) => true;

    protected override void OnPickUp(StageHero hero) => progress.Execute();
}
