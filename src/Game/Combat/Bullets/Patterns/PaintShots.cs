namespace Vyr;

/// <summary>Fires a drawing row by row, bottom first: "*" is a bullet, and a line that starts with "#" a comment.</summary>
public abstract class QelBasePaintShot : QelBaseShot
{
    public string? m_paintDataText;
    public float m_betweenAngle = 3;

    /// <summary>Seconds.</summary>
    public float m_nextLineDelay = 0.1f;

    /// <summary>The line ends that a drawing may be written with.</summary>
    public static readonly string[] SPLIT_VAL = ["\n", "\r", "\r\n"];

    protected override string? MissingSettings =>
        m_bulletSpeed > 0 && m_paintDataText is not null ? null : "BulletSpeed or PaintDataText";

    /// <summary>A drawing's lines from the top, without the empty ones.</summary>
    internal static string[] SplitRows(string? drawing)
    {
        if (string.IsNullOrEmpty(drawing))
            Log.Warning("Cannot load paint data because PaintDataText file is empty.");
        return drawing?.Split(SPLIT_VAL, StringSplitOptions.RemoveEmptyEntries) ?? [];
    }

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    protected abstract float GetTargetAngle();

    private Steps ShotCoroutine()
    {
        if (!TryBeginShot())
            yield break;

        var rows = SplitRows(m_paintDataText).Where(row => row[0] != '#').Reverse().ToArray();
        var start = GetTargetAngle() - (rows.Length == 0 ? 0 : m_betweenAngle * CellsLeftOfCenter(rows[0].Length));
        for (var i = 0; i < rows.Length; i++)
        {
            if (i > 0 && PauseBetweenBullets(m_nextLineDelay) is { } pause)
                yield return pause;
            FireRow(rows[i], start);
        }

        EndShot();
    }

    private static float CellsLeftOfCenter(int cells) => (cells / 2) + (cells % 2 == 0 ? 0.5f : 0);

    private void FireRow(string row, float start)
    {
        for (var cell = 0; cell < row.Length; cell++)
        {
            if (row[cell] == '*' && !Fire(m_bulletSpeed, start + (m_betweenAngle * cell)))
                return;
        }
    }
}

/// <summary>A drawing around a fixed angle.</summary>
public sealed class QelPaintShot : QelBasePaintShot
{
    public float m_paintCenterAngle = 180;

    protected override float GetTargetAngle() => m_paintCenterAngle;
}

/// <summary>A drawing around the weapon's aim.</summary>
public sealed class QelPaintLockOnShot : QelBasePaintShot
{
    protected override float GetTargetAngle() => AdjustedAngle;
}
