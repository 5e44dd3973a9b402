/*
 * Checks ammunition and cooldown, spends a round, aims the shots and starts them, either all
 * together or in the order set by tracks. Init must come first, because it gives the shots their
 * fire spots. ShootAllBullets fires a whole pattern, while ShotOneBullet advances the shots one
 * step per call. The cooldown is counted down in EachFrame, and pausing stops it. ReleaseShoot
 * ends the shots and the looping sound; Silence also stops the running tracks.
 */
namespace Vyr;

/// <summary>Turns a fire request into shots, if ammunition and cooldown allow. Serves heroes, drones and enemies.</summary>
public class Weapon : Component
{
    public WeaponStatistics stats = new();
    public WeaponExtendedStatistics exStats = new();
    public bool infiniteAmmo;
    public float maxRange = 10;
    public WeaponOpMode opMode;
    public float rangeWeaponBlastDistance;
    public QelBaseShot[] shots = [];
    public ShotTrack[] tracks = [];
    public ShakePreset? shake;
    public bool syncAnimToShotDirection;
    public bool alignShootToAnimation;
    public float freezeMotionTime;
    public float recoil;
    public ForceMode recoilForceMode;
    [SoundId] public string startAudioID = "";
    [SoundId] public string endAudioID = "";
    public float audioIntervalInSec;
    public float ownerSpeedAddOnRatio;
    [Authored] private float testShotAngle;
    [Authored] private float testShotDistance = 5;
    [Authored] private Vector2 testShotTargetPos;
    [Transient] public StageActor? owner;

    private bool playTestShot;
    /// <summary>
    /// In seconds, whereas the cooldown statistic is in milliseconds.
    /// </summary>
    private float coolDownTime;
    private Transform[] fireSpots = [];
    private bool pause;
    private bool isPlayingTrack;
    private QelBaseShot? currentShot;
    private Wait? waitAudioInterval;
    private Routine? playAudioLoopCo;

    /// <summary>Seconds left and the whole cooldown, every frame while the weapon cools.</summary>
    public event Action<float, float>? CooldownUpdate;

    public int CurrentAmmo => (int)stats.ammo.Current;

    public bool IsOutOfAmmo => !infiniteAmmo && stats.ammo.ReachedMin;

    public bool NeedAmmo => !stats.ammo.ReachedMax;

    public bool IsCoolDown => coolDownTime > 0;

    /// <summary>
    /// The track flag covers the delays within a track, when no single shot is firing.
    /// </summary>
    public bool IsShooting => isPlayingTrack || Array.Exists(shots, static shot => shot.shooting);

    public bool CanShoot => !IsCoolDown && !IsShooting && !IsOutOfAmmo;

    public float SqrMaxRange => maxRange * maxRange;

    public QelBaseShot[] Shots
    {
        get => shots;
        set => shots = value;
    }

    /// <summary>
    /// Only tracks set the current shot; without them this is the first shot, so at least one must
    /// exist.
    /// </summary>
    public QelBaseShot CurrentShot => currentShot ?? shots[0];

    public Transform FireSpot => shots[0].FireSpot;

    public Body? OwnerRigidBody => owner?.CachedRigidbody;

    public bool IsPlayingTestShot => playTestShot;

    private float CooldownSeconds => stats.cooldown.Current / 1000;

    public void Init(Transform[] fireSpots, StageActor? owner)
    {
        this.fireSpots = fireSpots;
        this.owner = owner;
        // Comes after the fire spots are stored, because InitShots looks them up.
        InitShots();
    }

    public void InitShots()
    {
        foreach (var shot in shots)
        {
            shot.parentWeapon = this;
            shot.Init(GetFireSpot(shot.anchorIndex));
        }
    }

    /// <summary>
    /// An index past the end falls back to the first spot: with two spots, anchor 2 gives spot 0.
    /// At least one spot is needed.
    /// </summary>
    public Transform GetFireSpot(int anchorIndex) => fireSpots[anchorIndex < fireSpots.Length ? anchorIndex : 0];

    public Transform GetRandomFireSpot() => fireSpots[Rng.Range(0, fireSpots.Length)];

    /// <summary>Null when the request is refused, and also when the whole pattern left within the call.</summary>
    public Routine? ShootAllBullets(float angleInDegrees, float distance, Vector2 targetPos, Action? callback = null)
    {
        // A refused request does not invoke the callback. Shots still running are no ground for
        // refusal here; callers who mind that ask CanShoot.
        if (!PreShoot())
            return null;
        var aim = new Aim(angleInDegrees, distance, targetPos);
        var task = tracks.Length > 0 ? StartRoutine(IE_PlayTracks(aim, callback)) : PlayShots(aim, callback);
        PostShoot();
        return task;
    }

    public Routine? ShootAtPosition(Vector2 targetPos, Action? callback = null) =>
        ShootAllBullets((targetPos - FireSpot.Position).Degrees(), 0, targetPos, callback);

    /// <summary>One step of every shot, for fire that follows an animation. True while the series has more.</summary>
    public bool ShotOneBullet(float degrees, float distance, Vector2 targetPos)
    {
        // Only the first step of a series pays a round and starts the cooldown. Later steps find
        // IsShooting true and pass, even though the weapon is already cooling or has spent its
        // last round.
        if (!IsShooting)
        {
            if (IsOutOfAmmo || IsCoolDown)
                return false;
            SpendRound();
            coolDownTime = CooldownSeconds;
        }

        var aim = new Aim(degrees, distance, targetPos);
        var moreRemain = false;
        foreach (var shot in shots)
        {
            aim.GiveTo(shot);
            // The compound operator does not short-circuit, so each shot takes its step even when
            // an earlier one has more to come.
            moreRemain |= shot.ShotOneBullet();
            shot.PlayGunFire();
        }

        return moreRemain;
    }

    /// <summary>Ends every track and shot at once, for an owner that has died but stays on the stage.</summary>
    public void Silence()
    {
        StopAllRoutines();
        // The stopped track routine can no longer clear this flag itself, and IsShooting would
        // stay true.
        isPlayingTrack = false;
        ReleaseShoot(false);
    }

    public void ReleaseShoot(bool playEnd)
    {
        StopRoutine(playAudioLoopCo);
        // Cleared so that the next PlayStartAudio can start a new loop.
        playAudioLoopCo = null;
        foreach (var shot in shots)
            shot.ReleaseShot();
        if (playEnd)
            PlayEndAudio();
    }

    public void PlayStartAudio()
    {
        if (startAudioID.Length == 0)
            return;
        // With an interval the sound repeats in one loop, which further rounds share until
        // ReleaseShoot stops it.
        if (audioIntervalInSec <= 0)
            PlayAtOwner(startAudioID);
        else
            playAudioLoopCo ??= StartRoutine(PlayAudioLoop());
    }

    public void PlayEndAudio() => PlayAtOwner(endAudioID);

    public void ChangeAngle(float angle)
    {
        foreach (var shot in shots)
            shot.Angle = angle;
    }

    public void ChangeTaregtDistance(float distance)
    {
        foreach (var shot in shots)
            shot.targetDistance = distance;
    }

    public void ChangeTaregtPos(Vector2 targetPos)
    {
        foreach (var shot in shots)
            shot.targetPos = targetPos;
    }

    public void SetFireSpotRotation(float angle)
    {
        foreach (var spot in fireSpots)
            spot.Angle = angle;
    }

    public void ApplyRecoile()
    {
        if (recoil == 0 || !Battle.IsOn || OwnerRigidBody is not { } body)
            return;
        // Pushes against the direction of the first shot: fired at 30 degrees, the force points to
        // 210.
        var force = Maths.Direction(shots[0].Angle + 180) * recoil;
        body.AddForce(force, recoilForceMode);
        (owner as StageHero)?.TakeRecoil(force, recoilForceMode);
    }

    public void Activate(bool value)
    {
        if (!value)
            ReleaseShoot(false);
    }

    /// <summary>Tells the shots that the owner has begun, or given up, aiming this weapon from its button.</summary>
    public void TakeAim(bool aiming)
    {
        // A weapon that cannot fire now passes on false even when aiming begins.
        foreach (var shot in shots)
            shot.TakeAim(aiming && CanShoot);
    }

    /// <summary>
    /// Holds back the cooldown, the test fire and the repeated start sound, but does not itself
    /// stop shots.
    /// </summary>
    public void Pause(bool otherPause) => pause = otherPause;

    public void PlayTestShoot() => playTestShot = true;

    public void StopPlayTestShoot() => playTestShot = false;

    public void Unload()
    {
        foreach (var shot in shots)
            shot.DestroyGunFire();
        SceneObject.Destroy();
    }

    /// <summary>Unloads after a pause that lets the pattern of the last round finish.</summary>
    public void UnloadLater() => CoHelper.WaitAndDo(Wait.Seconds(1.5f), () =>
    {
        // The weapon may have been destroyed by other means during the wait.
        if (this.Exists())
            Unload();
    });

    public void Release()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }

    protected override void EachFrame()
    {
        if (pause)
            return;
        if (IsCoolDown)
        {
            // May end slightly below zero: 0.010 left minus a frame of 0.016 gives -0.006, which
            // the last update reports as it is.
            coolDownTime -= Time.Delta;
            CooldownUpdate?.Invoke(coolDownTime, CooldownSeconds);
        }

        // Asks every frame; PreShoot turns down the requests made during the cooldown.
        if (playTestShot)
            ShootAllBullets(testShotAngle, testShotDistance, testShotTargetPos);
    }

    private bool PreShoot()
    {
        // Tested before the cooldown, so that an empty weapon is released and heard even while it
        // cools.
        if (IsOutOfAmmo)
        {
            ReleaseShoot(false);
            PlayAtOwner("Ammo_out");
            return false;
        }

        if (IsCoolDown)
            return false;
        // Spent before the pattern starts, so IsOutOfAmmo is already true while the last round is
        // leaving.
        SpendRound();
        return true;
    }

    private void SpendRound()
    {
        if (!infiniteAmmo)
            stats.ammo.Add(-1);
        PlayStartAudio();
    }

    private void PostShoot()
    {
        // Without a living owner object there is no stage to ask, so the current camera is shaken,
        // without a location.
        if (shake is not null && owner.Exists())
            owner.Stage.Camera?.Shake(shake, owner.Location);
        else if (shake is not null)
            CameraRig.Current?.Shake(shake);
        coolDownTime = CooldownSeconds;
    }

    private Routine? PlayShots(Aim aim, Action? callback)
    {
        // A single shot takes the callback itself. Several get none, and WaitCos invokes it once
        // after all have finished.
        if (shots.Length <= 1)
            return shots.Length == 0 ? null : PlayShot(shots[0], aim, callback);

        var tasks = new Routine?[shots.Length];
        for (var i = 0; i < shots.Length; i++)
            tasks[i] = PlayShot(shots[i], aim, null);
        return StartRoutine(WaitCos(tasks, callback));
    }

    private static Routine? PlayShot(QelBaseShot shot, Aim aim, Action? callback)
    {
        aim.GiveTo(shot);
        var task = shot.Play(callback);
        shot.PlayGunFire();
        return task;
    }

    private static Steps WaitCos(Routine?[] tasks, Action? callback)
    {
        // The tasks already run side by side, so waiting for them in turn takes as long as the
        // longest: 0.5 and 2 seconds end after 2.
        foreach (var task in tasks)
            yield return task;
        callback?.Invoke();
    }

    private Steps IE_PlayTracks(Aim aim, Action? callback)
    {
        isPlayingTrack = true;
        // All tracks are started before the first is awaited; otherwise they would play one after
        // another.
        var tasks = new Routine[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
            tasks[i] = StartRoutine(IE_PlayOneTrack(tracks[i], aim));
        foreach (var task in tasks)
            yield return task;
        isPlayingTrack = false;
        callback?.Invoke();
    }

    private Steps IE_PlayOneTrack(ShotTrack track, Aim aim)
    {
        // On the bullets' clock, which stands still while the fight is paused.
        yield return QelUtil.WaitForSeconds(track.beginDelayInMs / 1000);
        // The loop delay also follows the last pass. With a begin delay of 500, three loops and a
        // loop delay of 200, the track waits 0.5 seconds, then plays three times with 0.2 seconds
        // after each.
        for (var loop = 0; loop < track.loopCount; loop++)
        {
            var shot = currentShot = shots[track.shotIndex];
            // Restores the aim of the original request on each pass, replacing what ChangeAngle
            // and its siblings set in the meantime.
            aim.GiveTo(shot);
            shot.PlayGunFire();
            yield return shot.Play();
            yield return QelUtil.WaitForSeconds(track.loopDelayInMs / 1000);
        }
    }

    private Steps PlayAudioLoop()
    {
        // Built once and reused, so a later change of the interval has no effect on this weapon.
        waitAudioInterval ??= Wait.Seconds(audioIntervalInSec);
        while (true)
        {
            // The loop keeps its rhythm during a pause and only skips the sound.
            if (!pause)
                PlayAtOwner(startAudioID);
            yield return waitAudioInterval;
        }
    }

    private void PlayAtOwner(string audioID) => AudioService.PlaySoundWithActor(audioID, owner);

    /// <summary>Plays one of the weapon's shots a number of times, side by side with the other tracks.</summary>
    public sealed class ShotTrack
    {
        /// <summary>
        /// Index into the weapon's shots; several tracks may name the same one.
        /// </summary>
        public int shotIndex;
        public float beginDelayInMs;
        public int loopCount = 1;
        public float loopDelayInMs;
    }

    private readonly record struct Aim(float Angle, float Distance, Vector2 TargetPos)
    {
        public void GiveTo(QelBaseShot shot) => (shot.Angle, shot.targetDistance, shot.targetPos) = (Angle, Distance, TargetPos);
    }
}
