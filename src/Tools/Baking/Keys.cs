namespace Vyr.Tools.Baking;

/// <summary>Values spread evenly over the time from 0 to 1.</summary>
internal sealed class Keys(params float[] values)
{
    public int Count => values.Length;

    /// <summary>Runs from the first value to the last.</summary>
    public float At(float time) => Between(Math.Clamp(time, 0, 1) * (values.Length - 1));

    /// <summary>Runs through the values and back to the first.</summary>
    public float Around(float time) => Between((time - MathF.Floor(time)) * values.Length);

    private float Between(float place) =>
        float.Lerp(values[(int)place % values.Length], values[((int)place + 1) % values.Length], place - (int)place);
}
