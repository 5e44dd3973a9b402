namespace Vyr;

/// <summary>Fires a bullet pattern from where the skill is.</summary>
public class ShotPatternSkill : ActorSkill
{
    public QelBaseShot? shot;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        return PlayShot();
    }

    protected virtual void OnShootDone() => FinishSkill();

    /// <summary>Calls <see cref="OnShootDone"/> when the pattern has left, or at once if there is none.</summary>
    protected Routine? PlayShot()
    {
        if (shot is null)
        {
            OnShootDone();
            return null;
        }

        shot.Init(Transform);
        return shot.Play(OnShootDone);
    }
}
