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

    public override bool IsShooting => spriteAnim.IsPlaying;

    public void AE_LoopFireBegin(int param)
    {
        if (!IsPaused && !Weapons.ShootOneBullet(shootVectorDir.Degrees(), 0, targetPos))
            spriteAnim.Stop();
    }

    public void AE_DieingEnd() => ShutDown();

    protected override void OnShootAction(int actionIndex, Vector2 location)
    {
        var direction = (location - Location).Normalized();
        var mapDir = MapDirHelper.FromVector2(direction).RoundTo(2);
        var isRight = mapDir.GetMapSide() == MapSide.Right;
        if (ClipFor(isRight ? mapDir.GetMirrorDir() : mapDir) is not { } clip)
            return;

        Transform.SetFlipX(isRight);
        spriteAnim.Play(clip);
        shootVectorDir = direction;
    }

    protected override void AfterFrame() => PlaceWeaponAnchors(spriteNodes, weaponAnchors.Length);

    private SpriteClip? ClipFor(MapDir dir) => dir switch
    {
        MapDir.Dir8 => dir8,
        MapDir.Dir10 => dir10,
        MapDir.Dir12 => dir12,
        MapDir.Dir14 => dir14,
        MapDir.Dir16 => dir16,
        _ => null,
    };
}
