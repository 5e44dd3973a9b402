/*
 * Adds its statistics to the hero when they are of use. The amounts in stats also decide the drop
 * cap, the icon and the caption, so changing them changes all of these.
 */
namespace Vyr;

/// <summary>A potion, or a gift of maximum health.</summary>
public sealed class PlayerStatsItem : CappedItem
{
    public PlayerStatistics stats = new();

    /// <summary>
    /// A pure maximum health gift, with current at 0, has no kind and so counts against no cap.
    /// </summary>
    protected override DropKind? Kind => stats.health.current switch
    {
        1 => DropKind.SmallPotion,
        2 => DropKind.MidPotion,
        3 => DropKind.BigPotion,
        _ => null,
    };

    public static bool IsOfUse(PlayerStatistics stats, StageHero hero) => !hero.heroId.IsEscapePod() && hero.Stats.CanAdd(stats);

    public override bool CanPlayerPick(StageHero hero) => IsOfUse(stats, hero);

    public override void OnPlayerPick(StageHero hero)
    {
        // Checked here too, since a direct call does not pass through the check made on touch.
        if (CanPlayerPick(hero))
        {
            hero.Stats.Add(stats);
        }
    }

    /// <summary>
    /// The amount is the key: a current of 2 picks healthPotionIcons[2], but any gain in maximum
    /// health takes precedence.
    /// </summary>
    public override Sprite? GetIcon() => stats.health.max > 0
        ? App.Game.IconRegistry.addMaxHpIcons[(int)stats.health.max]
        : App.Game.IconRegistry.healthPotionIcons[(int)stats.health.current];

    public override string? GetText() => stats.health.max == 1 ? Localization.Get("item_msg_hp_max_add_1") : Kind switch
    {
        DropKind.SmallPotion => Localization.Get("item_msg_health_potion_small"),
        DropKind.MidPotion => Localization.Get("item_msg_health_potion_medium"),
        DropKind.BigPotion => Localization.Get("item_msg_health_potion_big"),
        _ => null,
    };
}
