/*
 * Passes music and sound requests on to the engine's Audio. The positional calls ask IsInEarshot
 * and then go through PlaySound, which starts the sound and, on request, a routine that fades the
 * music out until that sound has ended. Volumes are set per category, one for music and one for
 * effects.
 */
namespace Vyr;

/// <summary>Plays the game's audio: drops far sounds, ducks the music and never restarts a playing tune.</summary>
public sealed class AudioService
{
    /// <summary>
    /// Squared, to be compared with a squared distance: 225 is a range of 15 units.
    /// </summary>
    public const float SQR_SOUND_RANGE = 225;

    private const float PauseFadeSeconds = 1;
    private const float DuckFadeSeconds = 0.5f;

    private static AudioCategory Music => Audio.Category(AudioCategory.Music);

    public static void PlayMusic([SoundId] string? musicId)
    {
        if (!Audio.IsPlaying(musicId))
            Audio.PlayMusic(musicId);
    }

    public static void StopMusic() => Audio.StopMusic();

    public static void PauseMusic(bool pause)
    {
        if (pause)
            Audio.PauseMusic(PauseFadeSeconds);
        else
            Audio.ResumeMusic();
    }

    /// <summary>Despite the name, true lets the music play.</summary>
    public static void Mute(bool v) => Audio.MusicEnabled = v;

    public static void SetMusicVolume(float volume) => Music.Volume = volume;

    public static void SetSoundVolume(float volume) => Audio.Category(AudioCategory.Effects).Volume = volume;

    public static float GetMusicVolume() => Music.Volume;

    public static void PlaySound([SoundId] string? audioID, bool fadeOutMusic = false)
    {
        if (string.IsNullOrEmpty(audioID))
            return;
        // Has to come before the fade routine, whose wait ends as soon as the sound is not
        // playing.
        Audio.Play(audioID);
        if (fadeOutMusic)
            CoHelper.StartCo(IE_FadeMusicForSound(audioID));
    }

    public static void PlaySoundWithPos([SoundId] string? audioID, Vector2 pos, bool fadeOutMusic = false)
    {
        if (IsInEarshot(pos))
            PlaySound(audioID, fadeOutMusic);
    }

    public static void PlaySoundWithActor([SoundId] string? audioID, StageActor? actor, bool fadeOutMusic = false)
    {
        // Without an actor there is no place to measure from, so the sound plays.
        if (!actor.Exists() || IsInEarshot(actor.Location))
            PlaySound(audioID, fadeOutMusic);
    }

    public static void StopSound([SoundId] string? audioID, float fadeOutLength = 0) => Audio.Stop(audioID, fadeOutLength);

    public static Steps IE_FadeMusicForSound(string audioID)
    {
        Music.FadeOut(DuckFadeSeconds);
        while (Audio.IsPlaying(audioID))
            yield return null;
        Music.FadeIn(DuckFadeSeconds);
    }

    /// <summary>
    /// Distance counts only in a fight with a living camera; otherwise any position is in earshot.
    /// A sound exactly 15 units away is dropped.
    /// </summary>
    private static bool IsInEarshot(Vector2 pos) =>
        App.FightStage?.Camera is not { } camera || !App.Game.IsInFight || !camera.IsAlive
        || Vector2.DistanceSquared(camera.Location, pos) < SQR_SOUND_RANGE;
}
