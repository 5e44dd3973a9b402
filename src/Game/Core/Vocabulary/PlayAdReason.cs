namespace Vyr;

/// <summary>Why a rewarded video is shown; also the filter of its result messages.</summary>
public static class PlayAdReason
{
    public const string REBORN_FROM_ESCAPE_POD = nameof(REBORN_FROM_ESCAPE_POD);
    public const string REBORN_FROM_DEATH = nameof(REBORN_FROM_DEATH);
    public const string DOUBLE_INCOME = nameof(DOUBLE_INCOME);
    public const string FREE_REWARDS = nameof(FREE_REWARDS);
    public const string FREE_COINS = nameof(FREE_COINS);
    public const string PURCHASE_WEAPON = nameof(PURCHASE_WEAPON);
    public const string PURCHASE_HERO = nameof(PURCHASE_HERO);
}
