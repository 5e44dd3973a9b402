namespace Vyr;

/// <summary>Slots of timed skills, of which only the current one cools down.</summary>
public class BaseSkillInventory<TCategory, TSkill>(int size, StageActor actor) : SkillSlots<TSkill>(size)
    where TCategory : struct, Enum
    where TSkill : BaseSkill<TCategory>
{
    public BaseSkillInventory(IReadOnlyList<TSkill> templates, StageActor actor)
        : this(templates.Count, actor)
    {
        foreach (var template in templates)
            Add(template.Instantiate());
    }

    public void Tick(float time) => Current?.Tick(time);

    public void ReplaceCurrent(TSkill? skill)
    {
        Current?.Release();
        Set(Math.Max(CurrentIndex, 0), skill);
    }

    public void Release()
    {
        foreach (var skill in Skills)
            skill?.Release();
    }

    protected override void Init(TSkill skill) => skill.Init(actor);
}
