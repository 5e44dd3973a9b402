namespace Vyr.Engine;

/// <summary>Anything drawn whose opacity a tween or a timeline may change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
