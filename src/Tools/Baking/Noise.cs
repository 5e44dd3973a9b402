namespace Vyr.Tools.Baking;

/// <summary>Randomness that depends on nothing but its arguments.</summary>
public static class Noise
{
    /// <summary>From 0 up to 1.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        var bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + (uint)c * 0xC2B2AE3D + 0x27D4EB2F;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / 16777216f;
    }

    /// <summary>From -1 up to 1.</summary>
    public static float Signed(int a, int b = 0, int c = 0) => Hash(a, b, c) * 2 - 1;

    /// <summary>Rolls between -1 and 1, with features about one unit wide.</summary>
    public static float Smooth(Vector3 point)
    {
        var corner = Floor(point);
        var share = point - corner;
        share *= share * (new Vector3(3) - 2 * share);
        int x = (int)corner.X, y = (int)corner.Y, z = (int)corner.Z;
        return float.Lerp(Plane(z), Plane(z + 1), share.Z);

        float Plane(int layer) => float.Lerp(Line(y, layer), Line(y + 1, layer), share.Y);
        float Line(int row, int layer) => float.Lerp(Signed(x, row, layer), Signed(x + 1, row, layer), share.X);
    }

    /// <summary>The offset of a point from the nearest of many scattered ones, which lie about one unit apart.</summary>
    public static Vector3 Cell(Vector3 point)
    {
        var corner = Floor(point);
        var nearest = new Vector3(9);
        for (var i = 0; i < 27; i++)
        {
            int x = (int)corner.X + i % 3 - 1, y = (int)corner.Y + i / 3 % 3 - 1, z = (int)corner.Z + i / 9 - 1;
            var offset = point - new Vector3(x + Hash(x, y, z), y + Hash(y, z, x + 71), z + Hash(z, x, y + 137));
            if (offset.LengthSquared() < nearest.LengthSquared())
                nearest = offset;
        }

        return nearest;
    }

    private static Vector3 Floor(Vector3 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
}
