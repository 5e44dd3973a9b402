/*
 * Turns the text picture into one list of offsets per letter when the shot is created, then fires
 * those lists in letter order on each play. LoadPaintData does the parsing, ShotCoroutine the
 * timing, and FireGroup places the bullets and launches them at angle 0. Edits to the text after
 * creation have no effect on paintData.
 */
namespace Vyr;

/// <summary>
/// Lays a picture of bullets around the fire spot, which flies to the right. In the picture "-" is empty, and the letters
/// from "a" on say in which turn a cell is placed.
/// </summary>
public sealed class PaintGunShot : QelBaseShot
{
    [Authored] private string m_paintDataText = "";
    [Authored] private int m_ordersNum = 5;
    [Authored] private float m_bulletOffsetInterval = 1;

    /// <summary>Seconds, like the one below.</summary>
    [Authored] private float m_nextLineDelay = 0.1f;
    [Authored] private float delayTime;
    private List<Vector2>[] paintData = [];

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    protected override void WhenCreated()
    {
        base.WhenCreated();
        paintData = LoadPaintData(QelBasePaintShot.SplitRows(m_paintDataText));
    }

    private List<Vector2>[] LoadPaintData(string[] rows)
    {
        if (rows.Length == 0)
            return [];
        var width = rows[0].Length;
        if (rows.Length % 2 == 0 && width % 2 == 0)
        {
            Log.Warning("Cannot load paint data because lines is not a Odd");
            return [];
        }

        List<Vector2>[] groups = [.. Enumerable.Range(0, m_ordersNum).Select(_ => new List<Vector2>())];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var cell = 0; cell < rows[row].Length; cell++)
            {
                // In a picture five wide and three high, the top left cell gives (-2, 1) and the
                // middle one (0, 0), before scaling. The row is subtracted because rows count
                // downward while Y grows upward.
                var offset = new Vector2(cell - (width / 2), (rows.Length / 2) - row) * m_bulletOffsetInterval;
                // With five orders, "a" to "e" map to 0 to 4. Other characters, "-" included, fall
                // outside the array, get null and are skipped.
                groups.ElementAtOrDefault(rows[row][cell] - 'a')?.Add(offset);
            }
        }

        return groups;
    }

    private Steps ShotCoroutine()
    {
        if (!TryBeginShot())
            yield break;
        yield return QelUtil.WaitForSeconds(delayTime);
        for (var group = 0; group < paintData.Length; group++)
        {
            // The first group follows delayTime directly. A group without cells still takes its
            // pause, so a letter left out of the picture leaves a gap in the rhythm.
            if (group > 0 && PauseBetweenBullets(m_nextLineDelay) is { } pause)
                yield return pause;
            FireGroup(paintData[group]);
        }

        EndShot();
    }

    private void FireGroup(List<Vector2> offsets)
    {
        // When no bullet is to be had, the rest of this group is dropped, but later groups still
        // try.
        for (var i = 0; i < offsets.Count && GetBullet() is { } bullet; i++)
        {
            bullet.Transform.LocalPosition += offsets[i];
            Launch(bullet, m_bulletSpeed, 0);
        }
    }
}
