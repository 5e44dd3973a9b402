namespace Vyr;

/// <summary>Takes an ordinary enemy off the map for three seconds, then puts it back where it stood.</summary>
public sealed class BanishmentBullet : QelBullet
{
    private const float SecondsAway = 3;

    /// <summary>The effects of vanishing and of returning.</summary>
    [Authored] private SceneObject[] bingoSparkle = [];
    [Authored] private Vector2 leaveOutPosition = new(-10, -10);
    private StageActor? victim;
    private Vector2? collSourcePosition;
    private bool isFaded;
    private float bulletSourceSpeed;

    private bool isTarget => victim is not null;

    public override void WhenCollisionBegan(Contact contact)
    {
        if (Candidate(contact.Other) is { miniMapItemType: not MiniMapItemType.BossEnemy } actor)
            StartRoutine(IE_Banishment(actor));
        base.WhenCollisionBegan(contact);
    }

    public override void WhenTriggerEntered(Collider other)
    {
        if (Candidate(other) is { miniMapItemType: MiniMapItemType.NormalEnemy } actor)
            StartRoutine(IE_Banishment(actor));
        base.WhenTriggerEntered(other);
    }

    public override void OnAutoRelease()
    {
        if (!isTarget)
            base.OnAutoRelease();
    }

    private StageActor? Candidate(Collider other) => !isTarget && other.SceneObject.Tag == "Enemy" ? other.LiveActor() : null;

    private Steps IE_Banishment(StageActor actor)
    {
        victim = actor;
        try
        {
            yield return IE_DisAppearActor(actor);
            if (actor.IsAlive())
            {
                collSourcePosition = actor.Location;
                actor.Location = leaveOutPosition;
                yield return Wait.Seconds(SecondsAway);
                AudioService.PlaySound("zone_out");
                yield return IE_AppearActor(actor);
            }
        }
        finally
        {
            IE_AppearActor(actor);
            actor.LetGo();
            victim = null;
        }

        Speed = bulletSourceSpeed;
        OnAutoRelease();
    }

    /// <summary>Starts the victim's vanishing, and gives the fade to wait for.</summary>
    private Routine IE_DisAppearActor(StageActor actor)
    {
        AudioService.PlaySound("zone_in");
        bulletSourceSpeed = Speed;
        Speed = AccelSpeed = 0;

        // Apart from its victim, or it would hit that, and every other one waiting there, again.
        JumpTo(leaveOutPosition * 2);
        PlayBingoSparkle(0, actor);
        actor.Hold();
        isFaded = true;
        return actor.FadeOut();
    }

    /// <summary>Starts the victim's return, at most once a banishment, and gives the fade to wait for.</summary>
    private Routine? IE_AppearActor(StageActor actor)
    {
        var (wasFaded, home) = (isFaded, collSourcePosition);
        (isFaded, collSourcePosition) = (false, null);
        if (!wasFaded || !actor.Exists() || Scenes.IsUnloading)
            return null;

        actor.Location = home ?? actor.Location;
        actor.Hibernate(false);
        if (!actor.IsDead)
            PlayBingoSparkle(1, actor);
        return actor.FadeIn();
    }

    private void PlayBingoSparkle(int index, StageActor actor)
    {
        if (index < bingoSparkle.Length)
            Pool.Take(bingoSparkle[index], actor.IndicatorTarget.Position);
    }
}
