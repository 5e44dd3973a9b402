namespace Vyr;

public abstract partial class StageActor
{
    private int holds;
    private BodyType? freeBodyType;

    public override bool IsHeld => holds > 0;

    /// <summary>Keeps the actor paused, with another kind of body if one is given, until every holder has let go.</summary>
    public void Hold(BodyType? bodyType = null)
    {
        holds++;
        if (bodyType is { } type && CachedRigidbody is { } body)
        {
            freeBodyType ??= body.Type;
            body.Type = type;
        }

        Pause(true);
    }

    public void LetGo()
    {
        if (--holds > 0 || !this.Exists())
            return;

        if (freeBodyType is { } type && !IsDead)
            CachedRigidbody?.Type = type;

        freeBodyType = null;
        ResumeWithStage();
    }
}
