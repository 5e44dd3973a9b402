namespace Vyr;

/// <summary>A wall turret that aims with a clip for each direction of the lower half, and fires from that clip's events.</summary>
public sealed class DirectedFortressTurret : EnemyStageActor
{
    public SpriteClip dir8 = null!;
    public SpriteClip dir10 = null!;
    public SpriteClip dir12 = null!;
    public SpriteClip dir14 = null!;
    public SpriteClip dir16 = null!;
    public SpritePlayer spriteAnim = null!;
    public SpriteNodes spriteNodes = null!;

    private readonly Dictionary<MapDir, SpriteClip> animationClips = [];
    private Vector2 turretWorldPos;

    public override bool IsShooting => spriteAnim.IsPlaying;

    public void AE_LoopFireBegin(int param)
    {
        if (!IsPaused && !Weapons.ShootOneBullet(shootVectorDir.Degrees(), 0, targetPos))
            spriteAnim.Stop();
    }

    public void AE_DieingEnd() => ShutDown();

    protected override void OnAwake()
    {
        base.OnAwake();
        animationClips[MapDir.Dir8] = dir8;
        animationClips[MapDir.Dir10] = dir10;
        animationClips[MapDir.Dir12] = dir12;
        animationClips[MapDir.Dir14] = dir14;
        animationClips[MapDir.Dir16] = dir16;
        turretWorldPos = Location;
    }

    protected override void OnShootAction(int actionIndex, Vector2 location)
    {
        var direction = (location - turretWorldPos).Normalized();
        var mapDir = MapDirHelper.FromVector2(direction).RoundTo(2);
        var isRight = mapDir.GetMapSide() == MapSide.Right;
        if (!animationClips.TryGetValue(isRight ? mapDir.GetMirrorDir() : mapDir, out var clip))
            return;

        Transform.SetFlipX(isRight);
        spriteAnim.Play(clip);
        shootVectorDir = direction;
    }

    protected override void AfterFrame()
    {
        // The boss's script moves the whole fortress to its waiting place after the turret has woken.
        turretWorldPos = Location;
        PlaceWeaponAnchors(spriteNodes, weaponAnchors.Length);
    }
}
