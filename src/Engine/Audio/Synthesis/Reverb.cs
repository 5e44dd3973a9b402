/*
 * Folds the source to mono, smears it through the diffusers in series, then feeds the result to
 * the walls side by side, which add their reflections to the target. Delay lines and positions
 * last from one Add to the next, so successive stretches must go in order through the same
 * instance. The target must be at least as long as the source.
 */
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Walls that reflect a diffused copy of the sound back and forth, left and right.</summary>
internal sealed class Reverb
{
    // Lengths in frames that share no factor, so that the repeats never line up.
    private static readonly int[] WallDelays = [1021, 1327, 1601, 1949, 2203, 2591];
    private static readonly int[] DiffuserDelays = [521, 199, 73];

    private readonly float amount;
    private readonly Diffuser[] diffusers = [.. DiffuserDelays.Select(delay => new Diffuser(delay))];
    private readonly Wall[] walls;
    private float[] input = [];

    public Reverb(float seconds, float amount)
    {
        this.amount = amount;
        // Alternate walls lean left and right, with unlike signs, so the two sides differ although
        // the input is mono.
        walls = [.. WallDelays.Select((delay, i) => new Wall(delay, seconds, i % 2 == 0 ? new Vector2(1, -0.3f) : new Vector2(0.3f, 1)))];
    }

    /// <summary>Adds what the room makes of the next stretch of the source to the same stretch of the target.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public void Add(Span<Vector2> target, ReadOnlySpan<Vector2> source)
    {
        if (input.Length < source.Length)
            input = new float[source.Length];
        // The buffer may be longer after an earlier stretch, so it is cut to this one. Copying the
        // source before any wall writes lets source and target be the same frames.
        var samples = input.AsSpan(0, source.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (source[i].X + source[i].Y) * amount / WallDelays.Length;
        foreach (var diffuser in diffusers)
            diffuser.Diffuse(samples);
        foreach (var wall in walls)
            wall.Reflect(target, samples);
    }

    private sealed class Diffuser(int delay)
    {
        private const float Share = 0.6f;

        private readonly float[] line = new float[delay];
        private int at;

        /// <summary>
        /// Spreads a click in time while keeping the balance of frequencies: a lone 1 comes out as
        /// -0.6 at once, then 0.64 after the delay, then 0.384, and so on.
        /// </summary>
        [MethodImpl(Synthesizer.HotLoop)]
        public void Diffuse(Span<float> samples)
        {
            for (var i = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                var delayed = line[at];
                line[at] = Ambience.Flushed(samples[i] + delayed * Share);
                samples[i] = delayed - line[at] * Share;
            }
        }
    }

    private sealed class Wall(int delay, float seconds, Vector2 side)
    {
        /// <summary>
        /// Loss per trip, chosen so that walls of any length fade to Inaudible after the same
        /// seconds. A delay of a quarter of that time gives about 0.316, and four trips make 0.01.
        /// </summary>
        private readonly float feedback = MathF.Pow(Ambience.Inaudible, delay / (seconds * Mixer.SampleRate));
        private readonly float[] line = new float[delay];
        private float dulled;
        private int at;

        [MethodImpl(Synthesizer.HotLoop)]
        public void Reflect(Span<Vector2> target, ReadOnlySpan<float> input)
        {
            for (var i = 0; i < input.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                // The slot holds what went in one delay ago, so it must be read before the next
                // line overwrites it. Smoothing inside the loop dulls the sound further on each
                // trip.
                dulled = Ambience.Flushed(dulled + (line[at] - dulled) * Ambience.Brightness);
                line[at] = input[i] + dulled * feedback;
                target[i] += side * dulled;
            }
        }
    }
}
