namespace Vyr;

/// <summary>The kinds of drone; profiles store the numbers.</summary>
public enum DroneCategory
{
    None = 0,
    LazerDisc = 1,
    IceDriver = 2,
    MissileControl = 3,
    EvilDisc = 4,
    HotPot = 5,
    SuperLaserDisc = 6,
    BroilingSawDisc = 7,
    SuperDartDisc = 8,
    ElectricChainDisc = 9,
}
