namespace Vyr.Tools.Baking;

/// <summary>The directions of a clip: a half that the game mirrors, or the whole turn, in so many steps to the turn.</summary>
public enum Facings { None, Left8, Right8, Left16, Right16, All4, All8, All16 }

/// <summary>A clip or a still picture of a model. Where it is silent about the view, the model's own holds.</summary>
public sealed class ModelClip : ClipRecipe
{
    /// <summary>Another clip whose poses play beneath this one's.</summary>
    public Line? like;
    public List<Line> pose = [];

    /// <summary>The parts that are drawn and left out, each with all that hangs from it.</summary>
    public List<Line> only = [], hide = [];
    public Dictionary<string, string> colours = [];

    public Facings? directions;
    public float? tilt, scale, pivotHeight;
    public float yaw;
    public bool? shadow;
    public bool outline = true;

    /// <summary>Scales and centres the model to fill a square of this many pixels.</summary>
    public int? fit;

    /// <summary>The point of the model that lies on the pivot.</summary>
    public Vector3? focus;

    /// <summary>Dents, scorches and darkens the model.</summary>
    public bool wreck;

    /// <summary>Effect statements drawn behind and in front of the model.</summary>
    public List<Line> under = [], over = [];

    public Color tint = Color.White;

    /// <summary>The colour that the model fades to between two distances along y. Its alpha is the full strength.</summary>
    public Color? haze;
    public Vector2 hazeRange = new(0, 1000);

    /// <summary>Icons and portraits have one direction and no shadow unless they ask for them.</summary>
    internal bool IsFramed => fit is not null || size is not null;
}
