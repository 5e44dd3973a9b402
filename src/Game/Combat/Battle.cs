using System.Diagnostics.CodeAnalysis;

namespace Vyr;

/// <summary>The running fight as weapons and bullets see it. They also work without one, as in a cut scene.</summary>
internal static class Battle
{
    public static bool IsOn => App.IsReady && App.Game.IsInFight;

    public static FightStage? Stage => IsOn ? App.Game.Stage : null;

    public static StageHero? Hero => Stage?.Hero is { } hero && hero.Exists() ? hero : null;

    public static bool IsPaused => Stage is { IsPaused: true };

    public static bool CanSee(Vector2 position) => Stage?.Camera is not { } camera || camera.IsSeeable(position);

    public static void Shake(ShakePreset? preset, Vector2 position)
    {
        if (preset is not null)
            Stage?.Camera?.Shake(preset, position);
    }

    /// <summary>The actor on the collider's object, unless it is dead or gone.</summary>
    public static StageActor? LiveActor(this Collider collider) =>
        collider.Get<StageActor>() is { } actor && actor.IsAlive() ? actor : null;

    public static bool IsAlive([NotNullWhen(true)] this StageActor? actor) => actor.Exists() && !actor.IsDead;

    internal static void ResetStatics()
    {
        QelTimer.Forget();
        QelBulletManager.Forget();
        QelObjectPool.Forget();
        QelCoroutine.Forget();
    }
}
