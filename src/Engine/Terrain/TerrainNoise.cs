namespace Vyr.Engine;

/// <summary>Randomness that depends only on a place, so that pieces of ground painted apart meet without a seam.</summary>
internal static class TerrainNoise
{
    private const int Side = 256;

    private static readonly float[] Lattice = [.. Enumerable.Range(0, Side * Side).Select(i => Share(Hash(i, 0, 0)) * 2 - 1)];

    public static uint Hash(int x, int y, int salt)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)salt * 0xC2B2AE3D + 0x165667B1;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return bits ^ (bits >> 15);
    }

    /// <summary>One of a hash's four bytes, from 0 up to 1.</summary>
    public static float Share(uint hash, int index = 0) => (byte)(hash >> (8 * index)) / 256f;

    /// <summary>
    /// Rolls between -1 and 1 with features about one unit wide. The lattice is turned so that it shows no rows.
    /// </summary>
    public static float Smooth(Vector2 point, int salt)
    {
        float u = point.X * 0.82f + point.Y * 0.57f, v = point.Y * 0.82f - point.X * 0.57f;
        float left = MathF.Floor(u), bottom = MathF.Floor(v);
        (u, v) = (u - left, v - bottom);
        (u, v) = (u * u * (3 - 2 * u), v * v * (3 - 2 * v));
        int x = (int)left + salt * 37, y = (int)bottom + salt * 101 + (salt >> 8);
        float lower = At(x, y) + (At(x + 1, y) - At(x, y)) * u, upper = At(x, y + 1) + (At(x + 1, y + 1) - At(x, y + 1)) * u;
        return lower + (upper - lower) * v;
    }

    /// <summary>Broad shapes with a finer ripple on them.</summary>
    public static float Layered(Vector2 point, int salt) => Smooth(point, salt) * 0.75f + Smooth(point * 2.7f, salt + 1) * 0.3f;

    /// <summary>The level of noise above which about that share of the plane lies.</summary>
    public static float LevelFor(float share) => share <= 0 ? 2 : share >= 1 ? -2 : 0.22f * MathF.Log((1 - share) / share);

    private static float At(int x, int y) => Lattice[(y & (Side - 1)) * Side + (x & (Side - 1))];
}
