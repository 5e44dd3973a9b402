namespace Vyr;

/// <summary>A plain bullet with a power figure for whoever wants to read one.</summary>
public sealed class QelSimpleBullet : QelBullet
{
    public int m_power = 1;
}
