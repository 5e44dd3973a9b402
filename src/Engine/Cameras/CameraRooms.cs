namespace Vyr.Engine;

/// <summary>Holds the view inside whichever room the rig's targets stand in, gliding from one to the next.</summary>
public sealed class CameraRooms : CameraRule
{
    public List<CameraRoom> rooms = [];

    /// <summary>Whether rooms are entered and left as the targets move.</summary>
    public bool automatic;

    private Vector2 glideStart;
    private CameraRoom? glideStyle;
    private float glideTime;

    public override int Order => 1000;

    /// <summary>-1 outside all rooms.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public CameraRoom? Current => CurrentIndex >= 0 ? rooms[CurrentIndex] : null;

    public void Add(CameraRoom room) => rooms.Add(room);

    public void Remove(CameraRoom room)
    {
        CameraRoom? current = Current;
        if (current == room)
        {
            Leave();
        }

        rooms.Remove(room);
        CurrentIndex = current is null ? -1 : rooms.IndexOf(current);
    }

    public void Leave() => Enter(-1);

    /// <summary>Enters the room that holds the targets. The current one is kept for as long as it does.</summary>
    public void Retest()
    {
        Vector2 target = Rig.TargetPosition;
        if (Current is { } current && current.area.Contains(target))
        {
            return;
        }

        int index = rooms.Count - 1;
        while (index >= 0 && !rooms[index].area.Contains(target))
        {
            index--;
        }

        Enter(index);
    }

    public override Vector2 OverridePosition(float deltaTime, Vector2 position)
    {
        if (automatic)
        {
            Retest();
        }

        Vector2 wanted = Current is { } room ? KeepViewInside(room.area, position) : position;
        glideTime += deltaTime;
        return glideStyle is { } style && glideTime < style.transitionSeconds
            ? Vector2.Lerp(glideStart, wanted, style.ease.Apply(glideTime / style.transitionSeconds))
            : wanted;
    }

    private void Enter(int index)
    {
        if (index == CurrentIndex)
        {
            return;
        }

        glideStyle = index >= 0 ? rooms[index] : Current;
        glideStart = Rig.Position;
        glideTime = 0;
        CurrentIndex = index;
    }
}

/// <summary>An area of the world that holds the view, and how the view glides into and out of it.</summary>
public sealed class CameraRoom
{
    public Rect area;
    public float transitionSeconds = 1;
    public Ease ease = Ease.InOutSine;
}
