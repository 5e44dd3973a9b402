/*
 * Lists message types for purchases, screens, combat, weapons, videos and movement as strings
 * equal to their identifiers. Senders and listeners meet only through that text, so using the
 * constants on both sides lets the compiler catch a misspelling. Renaming one changes its value,
 * which matters wherever the text is written out by hand.
 */
namespace Vyr;

/// <summary>The types of the messages sent through the dispatcher.</summary>
public static class MessageNames
{
    /// <summary>
    /// Has the same text as GameLevelEvent.ENEMY_HURT, though that one goes to a level's script and
    /// this one through the dispatcher.
    /// </summary>
    public const string ENEMY_HURT = nameof(ENEMY_HURT);
    public const string CATEGORIZED_TECH_TREE_PURCHASE_SUCCESS = nameof(CATEGORIZED_TECH_TREE_PURCHASE_SUCCESS);
    public const string FLAT_TECH_TREE_PURCHASE_SUCCESS = nameof(FLAT_TECH_TREE_PURCHASE_SUCCESS);
    public const string SHOP_PURCHASE_SUCCESS = nameof(SHOP_PURCHASE_SUCCESS);
    public const string HERO_CHANGED = nameof(HERO_CHANGED);
    public const string ENTER_UI_ELEMENT = nameof(ENTER_UI_ELEMENT);
    public const string EXIT_UI_ELEMENT = nameof(EXIT_UI_ELEMENT);
    public const string SKILL_BLOCK_SUCCESS = nameof(SKILL_BLOCK_SUCCESS);
    public const string PLAYER_KILLED = nameof(PLAYER_KILLED);
    public const string PLAYER_BORN = nameof(PLAYER_BORN);
    public const string MAIN_WEAPON_START_SHOOT = nameof(MAIN_WEAPON_START_SHOOT);
    public const string SUB_WEAPON_START_SHOOT = nameof(SUB_WEAPON_START_SHOOT);
    public const string USED_MELEE_SKILL = nameof(USED_MELEE_SKILL);
    public const string USED_POWER = nameof(USED_POWER);
    public const string USED_AIR_SUPPORT = nameof(USED_AIR_SUPPORT);
    public const string SWITCH_MAIN_WEAPON = nameof(SWITCH_MAIN_WEAPON);
    public const string SWITCH_SUB_WEAPON = nameof(SWITCH_SUB_WEAPON);
    public const string MAIN_WEAPON_AMMO_EMPTY = nameof(MAIN_WEAPON_AMMO_EMPTY);
    public const string SUB_WEAPON_AMMO_EMPTY = nameof(SUB_WEAPON_AMMO_EMPTY);
    public const string COUNTDOWN_END = nameof(COUNTDOWN_END);
    public const string MECHANISM_STOP = nameof(MECHANISM_STOP);
    /// <summary>
    /// The three video results carry a PlayAdReason as their filter, which tells one request's
    /// outcome from another's.
    /// </summary>
    public const string VIDEO_COMPLETE = nameof(VIDEO_COMPLETE);
    public const string VIDEO_CLOSED = nameof(VIDEO_CLOSED);
    public const string VIDEO_FAILED = nameof(VIDEO_FAILED);
    public const string MOVE_START = nameof(MOVE_START);
}
