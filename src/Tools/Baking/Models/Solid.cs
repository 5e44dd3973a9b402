namespace Vyr.Tools.Baking;

/// <summary>A shape with a colour and a place, and the cuts and decals that later lines made on it.</summary>
internal sealed record Solid(Shape Shape, Matrix4x4 Place, Paint Paint, Line Line)
{
    /// <summary>How near to a cut or decal a surface counts as touched, in pixels.</summary>
    private const float Touch = 0.1f;

    public Ramp Ramp { get; init; } = null!;
    public Mark[] Marks { get; init; } = [];

    /// <summary>The width of blotches of tone, or 0 for a plain surface.</summary>
    public float Grain { get; init; }

    /// <summary>The width of leaves, scales or cobbles, or 0 for a plain surface.</summary>
    public float Bumps { get; init; }

    /// <summary>Tones added to all colours by a pose.</summary>
    public int Lift { get; init; }

    public Solid Moved(Matrix4x4 by) => this with { Place = Place * by };

    /// <summary>This solid with another cut out of it or painted on it.</summary>
    public Solid MarkedBy(Solid tool, bool cuts)
    {
        Matrix4x4.Invert(tool.Place, out var intoTool);
        var toTool = Place * intoTool;
        var (low, high) = Extent(toTool);
        var apart = Vector3.GreaterThanAny(low, tool.Shape.HalfSize) || Vector3.LessThanAny(high, -tool.Shape.HalfSize);
        return apart ? this : this with { Marks = [.. Marks, new Mark(tool, toTool, cuts)] };
    }

    /// <summary>Changes the solid and the marks on it alike.</summary>
    public Solid Repainted(Func<Solid, Solid> change) =>
        change(this) with { Marks = Array.ConvertAll(Marks, mark => mark with { Tool = change(mark.Tool) }) };

    /// <summary>The bounds of the shape's box after a transformation.</summary>
    public (Vector3 Low, Vector3 High) Extent(Matrix4x4 matrix)
    {
        var half = Shape.HalfSize;
        var reach = Vector3.Abs(matrix.X.AsVector3()) * half.X + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return (matrix.Translation - reach, matrix.Translation + reach);
    }

    public float Distance(Vector3 local)
    {
        var distance = Shape.Distance(local);
        foreach (var mark in Marks)
        {
            if (mark.Cuts)
                distance = Math.Max(distance, -mark.Distance(local));
        }

        return distance;
    }

    public Vector3 Gradient(Vector3 local, float step)
    {
        return new Vector3(Slope(Vector3.UnitX * step), Slope(Vector3.UnitY * step), Slope(Vector3.UnitZ * step));

        float Slope(Vector3 offset) => Distance(local + offset) - Distance(local - offset);
    }

    /// <summary>The solid whose colour shows at a point of the surface: this one or the last mark there.</summary>
    public Solid SurfaceAt(Vector3 local)
    {
        for (var i = Marks.Length - 1; i >= 0; i--)
        {
            if (Marks[i].Distance(local) < Touch)
                return Marks[i].Tool;
        }

        return this;
    }
}

/// <summary>A cut or a decal, and the way from the marked solid's space into its own.</summary>
internal sealed record Mark(Solid Tool, Matrix4x4 ToTool, bool Cuts)
{
    public float Distance(Vector3 local) => Tool.Shape.Distance(Vector3.Transform(local, ToTool));
}
