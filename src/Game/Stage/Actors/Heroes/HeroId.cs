namespace Vyr;

/// <summary>The heroes: vehicles from 1, walkers from 100 and escape pods from 1000.</summary>
public enum HeroId
{
    Unknown = 0,
    Jeep = 1,
    Tank,
    Car,
    Mantis = 100,
    Devil,
    Popcorn,
    PopcornPro,
    BasicEscapePod = 1000,
    TinyPod,
    StandardPod,
    SectorPod,
    RocketPod,
    PulsePod,
    WingGunPod,
    BidirectPod,
    GatlinPod,
}

/// <summary>Tells the kinds of hero apart.</summary>
public static class HeroIdExtension
{
    public static bool IsEscapePod(this HeroId heroId) => heroId >= HeroId.BasicEscapePod;

    public static bool CanUseEscapePod(this HeroId heroId) => heroId is > HeroId.Unknown and < HeroId.Mantis;
}
