namespace Vyr;

/// <summary>Vanishes, comes back near the hero, and after a moment fires its shot if it has one.</summary>
public sealed class TeleportSkill : ShotPatternSkill
{
    private const int PlacementTries = 100;
    private const float SecondsBeforeShot = 2;

    private static readonly Vector2 OffTheMap = new(-10, -10);

    public SceneObject? disappearAnim;
    public SceneObject? appearAnim;
    public float appearRange = 1;
    public float teleporTimeInSecond = 1;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        return actor.KeepAwakeDuring(StartRoutine(IE_Teleport()));
    }

    private Steps IE_Teleport()
    {
        var vanishedAt = actor.Location;
        Vanish();
        yield return new WaitForSecondsInStage(teleporTimeInSecond);
        Appear(GetTeleportPos() ?? vanishedAt);
        yield return new WaitForSecondsInStage(SecondsBeforeShot);

        yield return PlayShot();

        // A pattern that refuses, as one aimed at the hero does once there is none, ends without calling back.
        if (isPlaying && shot is { shooting: false })
            FinishSkill();
    }

    private void Vanish()
    {
        AudioService.PlaySoundWithActor("zone_out", actor);
        if (disappearAnim is not null)
            Pool.Take(disappearAnim, actor.Location);
        actor.Invincible = true;
        actor.FadeOut();
        actor.Location = OffTheMap;
    }

    private void Appear(Vector2 position)
    {
        actor.Location = position;
        if (appearAnim is not null)
            Pool.Take(appearAnim, actor.Transform);
        AudioService.PlaySoundWithActor("zone_in", actor);
        actor.FadeIn();
        actor.invincible = false;
    }

    /// <summary>A free place in view near the hero, failing that any place near it; null without a hero.</summary>
    private Vector2? GetTeleportPos()
    {
        if (actor.Stage.Hero.IfExists() is not { } hero)
            return null;

        for (var tries = 1; ; tries++)
        {
            var position = hero.Location + Rng.InUnitCircle * appearRange;
            if (tries == PlacementTries || actor.Stage.IsWalkable(position, true))
                return position;
        }
    }
}
