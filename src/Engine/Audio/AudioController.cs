namespace Vyr.Engine;

/// <summary>Makes the sounds of some content folders playable by id, for the rest of the run.</summary>
public sealed class AudioController : Component
{
    public List<string> folders = [];

    /// <summary>The sounds of every bank and score in a folder.</summary>
    public static IEnumerable<Sound> SoundsIn(string folder) =>
        Resources.List(folder).Select(Resources.Load<Asset>).OfType<SoundBank>().SelectMany(bank => bank.All);

    protected override void WhenCreated()
    {
        SceneObject.KeepAcrossLoads();
        foreach (var sound in folders.SelectMany(SoundsIn))
            Audio.Register(sound);
    }
}
