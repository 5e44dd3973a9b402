/*
 * Records the sounds found under "Audio" and measures their samples without playing them. One test
 * gathers the faults of all sounds in parallel and reports them together, the other looks for
 * repeated ids.
 */
namespace Vyr.Tests;

/// <summary>Renders every sound of the game and measures it.</summary>
public sealed class SoundContentTests : GameTest
{
    [Fact]
    public void NoSoundClipsClicksOrMissesItsLoudness()
    {
        var faults = AllSounds().AsParallel()
            .SelectMany(sound => FaultsOf(sound).Select(fault => $"{sound.Id}: {fault}")).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void NoIdIsGivenTwice() =>
        Assert.Empty(AllSounds().CountBy(sound => sound.Id).Where(id => id.Value > 1).Select(id => id.Key).ToList());

    private static List<Sound> AllSounds() => [.. AudioController.SoundsIn("Audio")];

    private static IEnumerable<string> FaultsOf(Sound sound)
    {
        var recording = sound.Record();
        var frames = Enumerable.Range(0, recording.Frames).Select(i => recording[i]).ToArray();
        var loudness = Mastering.Loudness(frames);
        // One frame above 0.95 is enough to fail, while up to 100 frames may lie between 0.9 and
        // 0.95.
        if (frames.Max(Height) > 0.95f || frames.Count(frame => Height(frame) > 0.9f) > 100)
            yield return "it clips";
        // Written as a negation so that a loudness that is not a number fails as well: a
        // comparison with NaN is false.
        if (!(MathF.Abs(loudness - sound.TargetLoudness) < 1) || loudness is < -38 or > -14)
            yield return $"its loudness is {loudness:0.0} dB";
        if (MathF.Abs(recording.Frames - sound.Duration * Mixer.SampleRate) > 1)
            yield return "it is not as long as it claims";
        if (!sound.Loops && (Height(frames[0]) > 0.002f || Height(frames[^1]) > 0.002f))
            yield return "it clicks at an end";
        // The jump from the last frame back to the first may be at most 1.5 times the largest step
        // among the 1000 frames on either side, so a noisy loop may jump further than a quiet one.
        if (sound.Loops && Height(frames[0] - frames[^1]) > 1.5f * LargestStep(frames[^1000..], frames[..1000]))
            yield return "its loop clicks";
        // Looks at quarter seconds. The last chunk may be too short to judge, so the final 5000
        // frames stand in for it.
        if (sound.Loops && frames.Chunk(Mixer.SampleRate / 4).SkipLast(1).Append(frames[^5000..]).Any(IsSilent))
            yield return "it has a gap";
        if (sound.IsMusic && sound.Duration < 60)
            yield return "it repeats within a minute";
    }

    private static float Height(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));

    private static bool IsSilent(Vector2[] stretch) => stretch.Max(Height) < 0.005f;

    private static float LargestStep(params Vector2[][] stretches) =>
        stretches.Max(stretch => stretch.Zip(stretch.Skip(1), (a, b) => Height(a - b)).Max());
}
