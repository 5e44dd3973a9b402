/*
 * Plays each clip on the next source of a ring, so a new sound cuts off an older one only after a
 * full round. The first living manager holds Instance, and a later one destroys its own object.
 */
namespace Vyr;

/// <summary>Plays the sounds of pages on a ring of sources, so that they can overlap.</summary>
public sealed class MivoSFXManager : Component
{
    public List<AudioSource> Sources = [];
    public bool keepAcrossScenes;

    private int curAS;

    public static MivoSFXManager? Instance { get => field.IfExists(); private set; }

    public bool Muted { get; private set; }

    public void PlayClip(string? clip, float volume)
    {
        if (clip == null || Muted)
            return;
        var source = Sources[curAS];
        (source.sound, source.volume) = (clip, volume);
        source.Play();
        // With three sources the index runs 0, 1, 2, 0, so the fourth clip takes over the first
        // source.
        curAS = (curAS + 1) % Sources.Count;
    }

    public void Mute(bool mute)
    {
        Muted = mute;
        if (mute)
            Sources.ForEach(source => source.Stop());
    }

    internal static void ResetStatics() => Instance = null;

    protected override void WhenCreated()
    {
        if (Instance is { IsDoomed: false })
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        if (!keepAcrossScenes)
            return;
        Transform.SetParent(null);
        SceneObject.KeepAcrossLoads();
    }
}
