using System.Diagnostics.CodeAnalysis;

namespace Vyr.Engine;

/// <summary>
/// Plays sounds and music by id. What is playing follows the engine's real-time clock alone, so the game behaves the same
/// with and without a device; the <see cref="Mixer"/> only makes it heard.
/// </summary>
public static class Audio
{
    private const float MusicCrossFadeSeconds = 0.6f;

    private static readonly Dictionary<string, Sound> sounds = [];
    private static readonly Dictionary<string, AudioCategory> categories = [];
    private static readonly List<Voice> voices = [];
    private static readonly HashSet<string> reportedMissing = [];
    private static RandomSource variation = new(1);
    private static SoundHandle music;

    /// <summary>The music switch: while off, music runs on unheard.</summary>
    public static bool MusicEnabled { get; set; } = true;

    /// <summary>The id of the music that plays or is paused.</summary>
    public static string? CurrentMusic => music.Voice?.Sound.Id;

    /// <summary>Whether the music has been faded out by a pause and waits to be resumed.</summary>
    public static bool IsMusicPaused => music.Voice?.IsPaused == true;

    public static AudioCategory Category(string name)
    {
        if (!categories.TryGetValue(name, out var category))
            categories[name] = category = new AudioCategory();
        return category;
    }

    public static void Register(Sound sound)
    {
        sounds[sound.Id] = sound;
        if (!sound.IsMusic)
            Mixer.Prepare(sound);
    }

    /// <summary>
    /// An empty or unknown id plays nothing and gives a handle that is not playing. An unknown one is told once in the log, as
    /// a lost sound file should be.
    /// </summary>
    public static SoundHandle Play([SoundId] string? id, float volume = 1)
    {
        if (string.IsNullOrEmpty(id) || !Known(id, "sound", out var sound) || !MakeRoomFor(sound))
            return default;
        var voice = FreeVoice();
        var rate = MathF.Pow(2, variation.Range(-sound.vary, sound.vary) / 12);
        voice.Begin(sound, Category(sound.Category), volume, rate);
        Mixer.Add(voice);
        return new SoundHandle(voice);
    }

    public static void Stop(string? id, float fadeSeconds = 0)
    {
        foreach (var voice in voices)
        {
            if (voice.IsPlaying && voice.Sound.Id == id)
                voice.Stop(fadeSeconds);
        }
    }

    /// <summary>A sound that is fading out to a stop no longer counts.</summary>
    public static bool IsPlaying(string? id)
    {
        foreach (var voice in voices)
        {
            if (voice.IsPlaying && !voice.IsStopping && voice.Sound.Id == id)
                return true;
        }
        return false;
    }

    /// <summary>Has music rendered now, on another thread, that will play later, so that it is ready when it starts.</summary>
    public static void PrepareMusic([SoundId] string? id)
    {
        if (id is not null && sounds.TryGetValue(id, out var sound) && sound.IsMusic)
            Mixer.PrepareMusic(sound);
    }

    /// <summary>Music that no loaded file provides is told once in the log and then left silent, as a lost file should be.</summary>
    public static void PlayMusic(string? id)
    {
        StopMusic();
        if (!string.IsNullOrEmpty(id) && Known(id, "music", out _))
            music = Play(id);
    }

    public static void StopMusic()
    {
        music.Stop(MusicCrossFadeSeconds);
        music = default;
    }

    public static void PauseMusic(float fadeSeconds) => music.Voice?.Pause(fadeSeconds);

    public static void ResumeMusic() => music.Voice?.Resume();

    internal static void Step(float realSeconds)
    {
        foreach (var category in categories.Values)
            category.Step(realSeconds);
        foreach (var voice in voices)
            voice.Step(realSeconds);
    }

    internal static void Reset()
    {
        sounds.Clear();
        categories.Clear();
        voices.Clear();
        reportedMissing.Clear();
        Mixer.Clear();
        (music, MusicEnabled, variation) = (default, true, new RandomSource(1));
    }

    private static bool Known(string id, string kind, [NotNullWhen(true)] out Sound? sound)
    {
        if (sounds.TryGetValue(id, out sound))
            return true;
        if (reportedMissing.Add(id))
            Log.Warning($"There is no {kind} '{id}': no sound file of the content provides it, so it stays silent.");
        return false;
    }

    /// <summary>A copy that comes too soon after the last is refused, and one too many ends the oldest.</summary>
    private static bool MakeRoomFor(Sound sound)
    {
        Voice? oldest = null;
        var count = 0;
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying || voice.IsStopping || voice.Sound != sound)
                continue;
            if (!sound.Loops && voice.Age < sound.gap)
                return false;
            count++;
            if (oldest is null || voice.Age > oldest.Age)
                oldest = voice;
        }
        if (count >= sound.voices)
            oldest?.Stop(0);
        return true;
    }

    private static Voice FreeVoice()
    {
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying && !voice.IsMixed)
                return voice;
        }
        voices.Add(new Voice());
        return voices[^1];
    }
}
