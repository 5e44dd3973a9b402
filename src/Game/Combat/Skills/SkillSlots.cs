namespace Vyr;

/// <summary>Fixed slots of skills with a current one: what the two kinds of skill inventory share.</summary>
public abstract class SkillSlots<TSkill>
    where TSkill : Component
{
    /// <summary>A slot was set; null shows as an empty button.</summary>
    public event Action<TSkill?>? SkillChanged;

    /// <summary>The slots, of a fixed length; an empty one is null.</summary>
    public abstract TSkill?[] Skills { get; }

    /// <summary>-1 while no slot has been filled.</summary>
    public abstract int CurrentIndex { get; protected set; }

    public TSkill? Current => At(CurrentIndex);

    public bool IsReady => Current is not null;

    public bool Add(TSkill? skill)
    {
        var slot = Array.IndexOf(Skills, null);
        if (slot >= 0)
            Place(slot, skill);
        return slot >= 0;
    }

    /// <summary>Replaces what the slot held without releasing it.</summary>
    public void Set(int slot, TSkill? skill)
    {
        Place(slot, skill);
        OnSkillChanged(skill);
    }

    public void SwitchTo(int slot)
    {
        if (At(slot) is not null)
            CurrentIndex = slot;
    }

    protected abstract void Init(TSkill skill);

    protected virtual void OnSkillChanged(TSkill? skill) => SkillChanged?.Invoke(skill);

    private TSkill? At(int slot) => slot >= 0 && slot < Skills.Length ? Skills[slot] : null;

    private void Place(int slot, TSkill? skill)
    {
        Skills[slot] = skill;
        if (skill is not null)
            Init(skill);
        CurrentIndex = Math.Max(CurrentIndex, 0);
    }
}
