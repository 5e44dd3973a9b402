namespace Vyr;

/// <summary>
/// A stat: a raw value under a raw maximum, and a bonus in percent. Content writes a full one as <c>100</c>, and others as
/// <c>[current, max]</c>, <c>[current, max, percentage]</c> or by field.
/// </summary>
public class Attribute : IReadable<Attribute>
{
    public float current;
    public float max;
    public float percentage;

    public Attribute()
    {
    }

    public Attribute(float current, float max, float percentage = 0) =>
        (this.current, this.max, this.percentage) = (current, max, percentage);

    public Attribute(Attribute other)
        : this(other.current, other.max, other.percentage)
    {
    }

    /// <summary>Raised with the raw value before and after every change.</summary>
    public event Action<float, float>? CurrentChanged;

    public float Max => WithBonus(max);

    public float Current => current + MaxAdd;

    public float Ratio => Current / Max;

    public float Percent => percentage;

    public bool HasValue => current != 0 || percentage != 0;

    public bool ReachedMax => Max <= Current;

    public bool ReachedMin => Current <= 0;

    private float MaxAdd => MathF.Round(max * percentage / 100);

    public static Attribute operator +(Attribute a, Attribute b) =>
        new(Math.Min(a.current + b.current, a.max + b.max), a.max + b.max, a.percentage + b.percentage);

    public static Attribute Read(ContentNode node, ContentReader reader)
    {
        if (node is MappingNode)
        {
            var attribute = new Attribute();
            reader.ReadFields(node, attribute);
            return attribute;
        }

        return reader.Read<float[]>(node) switch
        {
            [var full] => new Attribute(full, full),
            [var current, var max] => new Attribute(current, max),
            [var current, var max, var percentage] => new Attribute(current, max, percentage),
            _ => throw node.Error("Expected a number, [current, max] or [current, max, percentage]."),
        };
    }

    public void Set(Attribute a)
    {
        (max, percentage) = (a.max, a.percentage);
        Change(a.current);
    }

    public void Set(float value) => Change(Math.Min(value, max));

    public void Add(Attribute a)
    {
        percentage += a.percentage;
        Add(a.current, a.max);
    }

    /// <summary>Returns the change that was really made.</summary>
    public float Add(float value)
    {
        var old = current;
        Set(current + value);
        return current - old;
    }

    public void Add(float currentValue, float maxValue)
    {
        max += maxValue;
        Set(current + currentValue);
    }

    public void AddMax(float value) => max += value;

    public void AddPercentage(float value) => percentage += value;

    /// <summary>Whether adding a bonus would change anything.</summary>
    public bool CanAdd(Attribute a) => a.max != 0 || a.percentage != 0 || (!ReachedMax && a.current != 0);

    /// <summary>Applies this attribute to a value as a bonus: a flat one if it has any, otherwise its percentage.</summary>
    public float Apply(float value) => Current != 0 ? Current + value : WithBonus(value);

    public void Release() => CurrentChanged = null;

    public override string ToString() => $"{Current}/{Max}";

    protected virtual void OnCurrentChanged(float oldValue, float newValue) => CurrentChanged?.Invoke(oldValue, newValue);

    private float WithBonus(float value) => MathF.Round(value * (percentage / 100 + 1));

    private void Change(float value)
    {
        var old = current;
        current = value;
        OnCurrentChanged(old, value);
    }
}
