/*
 * Holds a number between Min and Max and maps it to and from a fraction of the track. Pointer and
 * direction keys set Fraction, which goes through Value, where the number is clamped and the event
 * raised. Each layout then places the fill and the handle from the same fraction.
 */
namespace Vyr.Engine.Ui;

/// <summary>A number chosen along a horizontal track. Setting it from code raises its event too.</summary>
public class Slider : Control, IDrag, INavigate, IArranges
{
    private const float KeyStep = 0.05f;

    [Authored] private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>The stretch that the pointer and the handle travel.</summary>
    public UiRect Track { get; set; } = null!;

    public Image? Fill { get; set; }

    /// <summary>A child of the track, anchored to its left.</summary>
    public UiRect? Handle { get; set; }

    public BoundEvent<float> OnValueChanged { get; set; } = new();

    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(value, Min, Max);
            // Compared after clamping, so pushing on past an end raises no further events.
            if (clamped == this.value)
                return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    private float Fraction
    {
        get => Max > Min ? (value - Min) / (Max - Min) : 0;
        set => Value = Min + (Max - Min) * value;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
            Fraction = (Track.ToLocal(pointer.Position).X - Track.Bounds.Min.X) / Track.Width;
    }

    public bool OnNavigate(Vector2 direction)
    {
        if (direction.X == 0 || !IsUsable)
            return false;
        // Snaps to the nearest twentieth before stepping: 0.52 is 10.4 steps, rounds to 10, and a
        // step right gives 0.55. At either end the key is still used up, so the focus stays.
        Fraction = (MathF.Round(Fraction / KeyStep) + direction.X) * KeyStep;
        return true;
    }

    void IArranges.Arrange()
    {
        if (Fill != null)
            Fill.FillAmount = Fraction;
        if (Handle != null)
            Handle.AnchoredPosition = new Vector2(Fraction * Track.Width, 0);
    }
}
