namespace Vyr;

/// <summary>What a <see cref="FightStage"/> is built from.</summary>
public sealed class GameStageParam
{
    public WorldParam worldParam = new();
    public HeroId heroId;
    public FightMode fightMode;
    public SceneObject? bossPrefab;
    public HeroStatus? heroStatus;

    /// <summary>The purse carried in from the previous level of a run.</summary>
    public Inventory? inventory;
    public int rebornFromEscapeCount;
    public bool hasReborn;
    public HeroId escapePod;
}
