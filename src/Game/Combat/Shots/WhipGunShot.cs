namespace Vyr;

/// <summary>While fire is held, pays out a chain of jointed segments from the fire spot.</summary>
public sealed class WhipGunShot : QelBaseShot
{
    [Authored] private Sprite[] loopFrames = [];
    [Authored] private float framesPerSec = 5;
    [Authored] private float betweenDistance = 0.1f;
    [Authored, SoundId] private string flameLoopAudioID = "";

    // Oldest first, which is the tip.
    private readonly List<WhipBullet> bullets = [];
    private int firedBulletCount;
    private LoopSound loopAudio;

    // Made once, so that paying out a segment allocates nothing.
    private Action<WhipBullet>? released;
    private Action<WhipBullet>? unchained;

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    public override void ReleaseShot()
    {
        base.ReleaseShot();
        m_shooting = false;
        LetGo();
    }

    /// <summary>A segment that breaks away takes the tip's side of the chain with it.</summary>
    internal void BulletUnChained(WhipBullet unchainedBullet)
    {
        for (var left = bullets.IndexOf(unchainedBullet); left >= 0 && bullets.Count > 0; left--)
        {
            var segment = bullets[0];
            bullets.RemoveAt(0);
            segment.FadeOut(true);
        }
    }

    internal void BulletReleased(WhipBullet bullet) => bullets.Remove(bullet);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        LetGo();
    }

    private Steps ShotCoroutine()
    {
        if (!TryBeginShot())
            yield break;

        loopAudio.Play(flameLoopAudioID);
        BulletFlight last = default;
        var (timePassed, frame) = (0f, 0);
        while (true)
        {
            FiredShot();
            do
                yield return null;
            while (QelTimer.instance.pausing);
            if (!m_shooting || !FireSpot.Exists())
                yield break;
            last = Extend(last);

            // At most one step a frame, so that a long frame does not skip pictures.
            if ((timePassed += Time.Delta) * framesPerSec >= 1)
                (timePassed, frame) = (timePassed - (1 / framesPerSec), frame + 1);
            ShowFrame(frame);
        }
    }

    // Closes the gap from the newest segment to the fire spot in whole steps.
    private BulletFlight Extend(BulletFlight last)
    {
        if (!last.IsUnderWay)
            return CreateOneBullet(null, FireSpot.Position).Flight;

        var segment = (WhipBullet)last.Bullet;
        var gap = FireSpot.Position - segment.Transform.Position;
        var step = gap.Normalized() * betweenDistance;
        for (var left = (int)(gap.Length() / betweenDistance); left > 0; left--)
            segment = CreateOneBullet(segment, segment.Transform.Position + step);
        return segment.Flight;
    }

    private WhipBullet CreateOneBullet(WhipBullet? prevBullet, Vector2 position)
    {
        var segment = GetBulletWithWorldPos(position) as WhipBullet
            ?? throw new InvalidOperationException($"{this} needs a {nameof(WhipBullet)} template.");
        segment.JoinWhip(released ??= BulletReleased, unchained ??= BulletUnChained, firedBulletCount++);
        Launch(segment, m_bulletSpeed, AdjustedAngle);
        if (prevBullet != segment)
            prevBullet?.TieTo(segment.rigidbody2D);
        bullets.Add(segment);
        return segment;
    }

    private void ShowFrame(int frame)
    {
        if (loopFrames.Length == 0)
            return;
        foreach (var segment in bullets)
            segment.Sprite = loopFrames[frame % loopFrames.Length];
    }

    private void LetGo()
    {
        loopAudio.Stop();
        firedBulletCount = 0;
        for (var i = bullets.Count - 1; i >= 0; i--)
            bullets[i].FadeOut(false);
        bullets.Clear();
    }
}
