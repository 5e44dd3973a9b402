/*
 * Checks sound timing, voice limits, mixing and the rendering of written scores, without needing
 * an audio device. The constructor writes an instrument and a bank and registers the bank's sounds
 * by name. Tests of timing only step the engine, while tests of what is heard open the mixer and
 * pull samples from it through Listen. Tests of scores write a file of their own and render it
 * straight to a recording.
 */
using System.Threading;

namespace Vyr.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    public AudioTests()
    {
        Write("Organ", "{ is: Instrument, layers: [{ wave: Sine, sustain: 1, release: 0.01 }] }");
        Write("Audio/Bank", """
            is: SoundBank
            sounds:
              beep: { voices: 2, layers: [{ pitch: A4, attack: 0.01, hold: 0.4, decay: 0.09 }] }
              hum: { loop: 0.5, level: 12, voices: 20, layers: [{ pitch: 220, sustain: 1 }] }
            scores:
              tune: { tempo: 240, parts: { a: { instrument: Organ } }, sections: { A: { chords: C, a: "1:16" } }, form: A }
            """);
        foreach (var sound in AudioController.SoundsIn("Audio"))
            Audio.Register(sound);
    }

    public override void Dispose()
    {
        // Runs after every test, including those that never opened the mixer.
        Mixer.Close();
        base.Dispose();
    }

    [Fact]
    public void WithoutADeviceASoundStillLastsItsLengthInRealTime()
    {
        // The beep lasts 0.01 + 0.4 + 0.09 = 0.5 s, so it still plays at 0.45 s and is over at
        // 0.55 s. A scale of 0 stops game time, which must not hold sounds up. The hum loops and
        // has no end.
        Time.Scale = 0;
        var (beep, hum) = (Audio.Play("beep"), Audio.Play("hum"));
        StepSeconds(0.45f);
        Assert.True(beep.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(Audio.IsPlaying("beep"));
        Assert.True(hum.IsPlaying);

        var next = Audio.Play("beep");
        beep.Stop();
        Assert.True(next.IsPlaying, "A stale handle must not stop the sound that took its slot.");
        Assert.False(Audio.Play("unknown").IsPlaying);
    }

    [Fact]
    public void CopiesOfASoundAreLimited()
    {
        // A second beep at the same moment is refused. Four steps later one is let in, and the
        // third, over the limit of two voices, takes the place of the oldest.
        var first = Audio.Play("beep");
        Assert.False(Audio.Play("beep").IsPlaying);
        Step(4);
        var second = Audio.Play("beep");
        Step(4);
        var third = Audio.Play("beep");
        Assert.Equal((false, true, true), (first.IsPlaying, second.IsPlaying, third.IsPlaying));
    }

    [Fact]
    public void MusicIsHeardUnlessPausedOrFadedAndKeepsItsVolume()
    {
        Mixer.Open();
        Audio.PlayMusic("tune");
        AwaitSound();

        Audio.PauseMusic(0.5f);
        StepSeconds(0.6f);
        Assert.True(IsSilent());
        Assert.True(Audio.IsPlaying("tune"));
        Audio.ResumeMusic();
        StepSeconds(0.1f);
        Assert.False(IsSilent());

        var music = Audio.Category(AudioCategory.Music);
        music.Volume = 0.4f;
        music.FadeOut(0.1f);
        StepSeconds(0.2f);
        Assert.True(IsSilent());
        music.FadeIn(0.1f);
        StepSeconds(0.2f);
        // Fades work on the gain and leave Volume alone, so the gain comes back to 0.4 and not to
        // 1.
        Assert.Equal(0.4f, music.Gain);
    }

    [Fact]
    public void APileOfLoudSoundsDoesNotClipAndAStopDoesNotClick()
    {
        Mixer.Open();
        Audio.Play("hum");
        AwaitSound();
        for (var i = 0; i < 19; i++)
            Audio.Play("hum");
        var before = Listen();
        Audio.Stop("hum");
        // Samples alternate left and right, so the even ones are the left channel. The two reads
        // follow on from each other, which puts the stop in the middle of the stretch; the first
        // 1000 are dropped to leave out the onset.
        var left = before.Concat(Listen()).Where((_, index) => index % 2 == 0).Skip(1000).ToArray();

        // The peak must be loud yet stay under 32767, the limit of a short. A hard cut near such a
        // peak would jump by far more than the 2000 allowed between neighbours.
        Assert.InRange(left.Max(sample => Math.Abs((int)sample)), 25000, 32000);
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 1, 2000);
        Assert.True(IsSilent());
    }

    [Theory]
    [InlineData("chords: Am, a: 'C#5:16'", 554)]
    [InlineData("chords: Am, a: '3:16'", 262)]
    [InlineData("chords: Am, a: '8:8 8', transpose: 12", 880)]
    public void ANoteSoundsAtItsPitch(string section, int hertz)
    {
        var recording = ScoreWith(section).Record();
        // Each rise through zero is one period. Sixteen steps at tempo 240 are four beats, or one
        // second, so the count of rises is the pitch in hertz. The 2% leeway is less than a
        // semitone, which is about 6%.
        var rises = Enumerable.Range(1, recording.Frames - 1).Count(i => recording[i - 1].X < 0 && recording[i].X >= 0);
        Assert.InRange(rises, hertz * 0.98, hertz * 1.02);
    }

    /// <summary>Loops shorter than the tail that rings over their start, shorter than that and a second, and longer.</summary>
    [Theory]
    [InlineData("A")]
    [InlineData("A B A B A")]
    [InlineData("A B A B A B A B A B A")]
    public void MusicRecordedAStretchAtATimeIsTheWholeRenderToTheSample(string form)
    {
        Write("Piece", $$"""
            is: SoundBank
            scores:
              piece:
                tempo: 240
                swing: 0.5
                room: 1.2
                parts:
                  lead: { instrument: Organ, echo: 0.5, reverb: 0.4, pan: -0.5 }
                  bass: { instrument: Organ, octave: 2, gate: 1, pan: 0.3 }
                sections:
                  A: { chords: C, lead: "1:3 3:3 5:2 8:8", bass: "1:16" }
                  B: { chords: Am, lead: "8:8 5:4 3", bass: "1:12 5:4" }
                form: {{form}}
            """);
        var score = Resources.Load<SoundBank>("Piece").scores["piece"];

        // A section lasts one second, so the forms run 1, 5 and 11 s. Samples must match exactly,
        // so echo and reverb have to carry over from one stretch to the next.
        var (whole, pieces) = (score.RecordWhole(), score.Record());
        Assert.Equal(whole.Frames, pieces.Frames);
        Assert.True(whole.Samples.SequenceEqual(pieces.Samples));
    }

    [Theory]
    [InlineData("chords: H, a: c", "'H' is not a chord")]
    [InlineData("chords: C, a: 'C4:6 | D4'", "bar line after 6")]
    [InlineData("chords: C, a: 'C4:5'", "do not go evenly")]
    [InlineData("chords: C, a: Q4", "part 'a': 'Q4' is not a note")]
    [InlineData("chords: C, b: c", "no such part")]
    [InlineData("like: A", "circle")]
    public void AFaultyScoreNamesItsPlace(string section, string complaint)
    {
        var error = Assert.Throws<ContentException>(() => ScoreWith(section));
        Assert.Contains(complaint, error.Message);
        Assert.Contains("Piece.yaml", error.Message);
    }

    private static short[] Listen()
    {
        var samples = new short[8000];
        Mixer.Read(samples);
        return samples;
    }

    /// <summary>
    /// Looks only at the second half of the read, so the end of a fade in the first half does not
    /// count as sound.
    /// </summary>
    private static bool IsSilent() => Listen()[^4000..].All(sample => sample == 0);

    private static void AwaitSound() => Assert.True(SpinWait.SpinUntil(() => !IsSilent(), TimeSpan.FromSeconds(30)));

    private Score ScoreWith(string section)
    {
        Write("Piece", $$"""
            is: SoundBank
            scores:
              piece:
                tempo: 240
                parts: { a: { instrument: Organ, gate: 1, reverb: 0 } }
                sections: { A: { {{section}} } }
                form: A
            """);
        return Resources.Load<SoundBank>("Piece").scores["piece"];
    }
}
