namespace Vyr.Engine;

/// <summary>Makes the sounds of some content folders playable by id, for the rest of the run.</summary>
public sealed class AudioController : Component
{
    public List<string> folders = [];

    /// <summary>The sounds of every bank in or below a folder.</summary>
    public static IEnumerable<Sound> SoundsIn(string folder) =>
        Resources.List(folder)
            .Where(path => Resources.Describe(path)["is"]?.Text == nameof(SoundBank))
            .SelectMany(path => Resources.Load<SoundBank>(path).All);

    protected override void WhenCreated()
    {
        SceneObject.KeepAcrossLoads();
        foreach (var sound in folders.SelectMany(SoundsIn))
            Audio.Register(sound);
    }
}
