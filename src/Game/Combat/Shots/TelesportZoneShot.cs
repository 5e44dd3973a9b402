namespace Vyr;

/// <summary>Throws zones that come to rest and then work as linked portals for the hero.</summary>
public sealed class TelesportZoneShot : QelLinearShotLockOn
{
    private const int MostZones = 3;

    /// <summary>The live zones, oldest first.</summary>
    internal readonly List<TelesportZoneBullet> shotBulletList = [];

    /// <summary>A teleport is under way, during which no zone ends.</summary>
    internal bool isTransport;

    public override Routine? StartShot()
    {
        if (shotBulletList.Count > MostZones)
            return null;
        if (shotBulletList.Count > 1)
            shotBulletList[0].OnAutoRelease();
        return base.StartShot();
    }

    public void ReleaseFirstTwoBullets()
    {
        for (var i = 0; i < 2 && shotBulletList.Count > 0; i++)
            shotBulletList[0].OnAutoRelease();
    }

    protected override void OnBeforeShotBullet(QelBullet bullet)
    {
        var zone = (TelesportZoneBullet)bullet;
        zone.telesportZoneShot = this;
        shotBulletList.Add(zone);
    }
}
