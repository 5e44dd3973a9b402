/*
 * Holds the array and index that SkillSlots works on, and binds each skill placed in a slot to the
 * shared anchors and actor. Ticks, pauses and releases are passed on to the filled slots.
 */
namespace Vyr;

/// <summary>An actor's skills. All of them cool down, whichever is current.</summary>
public class SkillInventory(int size, Transform[] anchors, StageActor actor) : SkillSlots<ActorSkill>
{
    private readonly ActorSkill?[] skills = new ActorSkill?[size];
    private int index = -1;
    private readonly Transform[] anchors = anchors;
    private readonly StageActor actor = actor;
    private bool paused;

    public SkillInventory(IReadOnlyList<ActorSkill> templates, Transform[] anchors, StageActor actor)
        : this(templates.Count, anchors, actor)
    {
        // The array is as long as the template list, so each Add finds an empty slot and the
        // skills keep the templates' order.
        foreach (var template in templates)
        {
            var skill = template.Instantiate();
            skill.SceneObject.KeepAcrossLoads();
            Add(skill);
        }
    }

    public override ActorSkill?[] Skills => skills;

    public override int CurrentIndex
    {
        get => index;
        protected set => index = value;
    }

    public Transform[] Anchors => anchors;

    public void Tick(float timeInMs)
    {
        // Cooldowns advance only through this call, so leaving early freezes them.
        if (paused)
            return;
        foreach (var skill in Skills)
            skill?.Tick(timeInMs);
    }

    public void Pause(bool pause)
    {
        paused = pause;
        foreach (var skill in Skills)
            skill?.Pause(pause);
    }

    /// <summary>
    /// An empty slot is ignored, but an index outside the array throws.
    /// </summary>
    public void SetCoolDownTime(int slot, float timeInMs) => Skills[slot]?.coolDownInMS = timeInMs;

    public void Release()
    {
        foreach (var skill in Skills)
            skill?.Release();
    }

    protected override void Init(ActorSkill skill) => skill.Init(anchors, actor);
}
