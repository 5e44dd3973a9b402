namespace Vyr;

/// <summary>One of 32 facings, counted counter-clockwise from up: 8 is left, 16 down and 24 right.</summary>
public enum MapDir
{
    Dir0, Dir1, Dir2, Dir3, Dir4, Dir5, Dir6, Dir7,
    Dir8, Dir9, Dir10, Dir11, Dir12, Dir13, Dir14, Dir15,
    Dir16, Dir17, Dir18, Dir19, Dir20, Dir21, Dir22, Dir23,
    Dir24, Dir25, Dir26, Dir27, Dir28, Dir29, Dir30, Dir31,
}

/// <summary>The half of the compass that a facing lies in. Sprites are drawn for one and mirrored for the other.</summary>
public enum MapSide
{
    None,
    Left,
    Right,
}

/// <summary>Converts between facings, vectors and angles. Just clockwise of up gives 32, which rounding wraps to 0.</summary>
public static class MapDirHelper
{
    private const float DegreesPerDir = 11.25f;

    public static MapDir FromVector2(Vector2 v) => (MapDir)Maths.RoundToInt(new Vector2(v.Y, -v.X).Degrees() / DegreesPerDir);

    public static MapDir FromLudraDegrees(float degrees)
    {
        var fromUp = (degrees - 90) % 360;
        return (MapDir)Maths.RoundToInt((fromUp < 0 ? fromUp + 360 : fromUp) / DegreesPerDir);
    }

    public static float ToLudraDegrees(MapDir dir) => (int)dir * DegreesPerDir + 90;

    public static Vector2 ToVector2(MapDir dir) => Vector2Extension.FromDegrees(ToLudraDegrees(dir));
}

/// <summary>Rounds and mirrors facings.</summary>
public static class MapDirExtension
{
    private const int Count = 32;

    /// <summary>A stride of 2 leaves 16 facings, 4 leaves 8, and 8 leaves 4.</summary>
    public static MapDir RoundTo(this MapDir dir, int stride) => (MapDir)(stride * Maths.RoundToInt((float)dir / stride) % Count);

    public static MapSide GetMapSide(this MapDir dir) => (uint)dir <= (uint)MapDir.Dir16 ? MapSide.Left : MapSide.Right;

    public static MapDir GetMirrorDir(this MapDir dir) => dir == MapDir.Dir0 ? dir : (MapDir)(Count - (int)dir);
}
