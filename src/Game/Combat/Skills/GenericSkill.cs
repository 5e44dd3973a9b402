namespace Vyr;

/// <summary>A skill that needs its owner to be a certain kind of actor.</summary>
public abstract class GenericSkill<T> : ActorSkill
    where T : StageActor
{
    protected T? targetActor;

    protected override void OnInit() => targetActor = actor as T;
}
