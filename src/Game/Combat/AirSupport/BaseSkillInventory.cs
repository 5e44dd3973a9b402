/*
 * Keeps one actor's skills in an array whose length is fixed at construction, hands time to the
 * current skill alone, and releases a skill when it is replaced or when the whole inventory is
 * released.
 */
namespace Vyr;

/// <summary>Slots of timed skills, of which only the current one cools down.</summary>
public class BaseSkillInventory<TCategory, TSkill>(int size, StageActor actor) : SkillSlots<TSkill>
    where TCategory : struct, Enum
    where TSkill : BaseSkill<TCategory>
{
    private readonly TSkill?[] skillList = new TSkill?[size];
    private int currentIndex = -1;
    private readonly StageActor actor = actor;

    public BaseSkillInventory(IReadOnlyList<TSkill> templates, StageActor actor)
        : this(templates.Count, actor)
    {
        // The array was sized from this same list, so there is one slot per template.
        foreach (var template in templates)
            Add(template.Instantiate());
    }

    public override TSkill?[] Skills => skillList;

    public override int CurrentIndex
    {
        get => currentIndex;
        protected set => currentIndex = value;
    }

    public void Tick(float time) => Current?.Tick(time);

    public void ReplaceCurrent(TSkill? skill)
    {
        Current?.Release();
        // Before a slot is chosen the index is -1, and Max(-1, 0) puts the skill in slot 0.
        Set(Math.Max(CurrentIndex, 0), skill);
    }

    public void Release()
    {
        foreach (var skill in Skills)
            skill?.Release();
    }

    protected override void Init(TSkill skill) => skill.Init(actor);
}
