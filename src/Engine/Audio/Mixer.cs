using System.Threading;
using System.Threading.Tasks;

namespace Vyr.Engine;

/// <summary>Turns the playing voices into one stereo stream. Until a host opens it, no sound is even rendered.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>The most that a voice's gain changes in a frame: full scale in 8 ms, which never clicks.</summary>
    private const float GainSlope = 1 / (0.008f * SampleRate);
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1 / (0.25f * SampleRate);
    private const int BlockFrames = 512;
    private const int PiecesKept = 3;

    private static readonly Lock gate = new();
    private static readonly List<Channel> channels = [];
    private static readonly Dictionary<Sound, Task<Recording>> recordings = [];
    private static readonly List<Sound> awaitingDevice = [];
    private static readonly Queue<Sound> keptMusic = [];
    private static Task renderQueue = Task.CompletedTask;
    private static float limiterGain = 1;
    private static bool isOpen;

    /// <summary>Called on the main thread by a host that has a device, before or after the game starts.</summary>
    public static void Open()
    {
        isOpen = true;
        awaitingDevice.ForEach(Prepare);
        awaitingDevice.Clear();
    }

    public static void Close()
    {
        isOpen = false;
        Clear();
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples. May be called from any thread.</summary>
    public static void Read(Span<short> samples)
    {
        Span<Vector2> block = stackalloc Vector2[BlockFrames];
        lock (gate)
        {
            for (; samples.Length >= 2; samples = samples[(2 * Math.Min(BlockFrames, samples.Length / 2))..])
            {
                var frames = block[..Math.Min(BlockFrames, samples.Length / 2)];
                MixChannels(frames);
                Limit(frames, samples);
            }
        }
    }

    /// <summary>Queues a short sound for rendering, one after another so that start-up keeps its other cores.</summary>
    internal static void Prepare(Sound sound)
    {
        if (isOpen)
            renderQueue = recordings[sound] = renderQueue.ContinueWith(_ => sound.Record(), TaskScheduler.Default);
        else
            awaitingDevice.Add(sound);
    }

    /// <summary>Starts rendering a piece of music ahead of its first play, which then finds it ready or under way.</summary>
    internal static void PrepareMusic(Sound music)
    {
        if (isOpen && !recordings.ContainsKey(music))
            RecordMusic(music);
    }

    internal static void Add(Voice voice)
    {
        if (!isOpen)
            return;
        var recording = recordings.GetValueOrDefault(voice.Sound) ?? RecordMusic(voice.Sound);
        voice.IsMixed = true;
        lock (gate)
            channels.Add(new Channel(voice, recording));
    }

    internal static void Clear()
    {
        lock (gate)
        {
            channels.Clear();
            limiterGain = 1;
        }
        recordings.Clear();
        keptMusic.Clear();
        awaitingDevice.Clear();
    }

    /// <summary>Music is large, so it is rendered when it first plays and only the latest pieces are kept.</summary>
    private static Task<Recording> RecordMusic(Sound music)
    {
        keptMusic.Enqueue(music);
        if (keptMusic.Count > PiecesKept)
            recordings.Remove(keptMusic.Dequeue());
        return recordings[music] = Task.Run(music.Record);
    }

    private static void MixChannels(Span<Vector2> frames)
    {
        frames.Clear();
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            var channel = channels[i];
            if (channel.MixInto(frames))
            {
                channels[i] = channel;
                continue;
            }
            channel.Voice.IsMixed = false;
            channels.RemoveAt(i);
        }
    }

    /// <summary>Turns the whole mix down the moment it would clip, and lets it back up slowly.</summary>
    private static void Limit(ReadOnlySpan<Vector2> frames, Span<short> samples)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            var peak = MathF.Max(MathF.Abs(frames[i].X), MathF.Abs(frames[i].Y));
            limiterGain = MathF.Min(limiterGain + LimiterRecovery, Ceiling / MathF.Max(peak, Ceiling));
            var frame = frames[i] * (limiterGain * short.MaxValue);
            (samples[2 * i], samples[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }
    }

    private struct Channel(Voice voice, Task<Recording> recording)
    {
        private double position;
        private float gain = voice.Gain;

        public readonly Voice Voice => voice;

        /// <summary>False once the channel has nothing more to play.</summary>
        public bool MixInto(Span<Vector2> frames)
        {
            if (!recording.IsCompletedSuccessfully)
                return voice.IsPlaying;
            if (voice.IsPaused && gain == 0)
                return voice.IsPlaying;
            var (source, target, rate, loops) = (recording.Result, voice.Gain, voice.Rate, voice.Sound.Loops);
            foreach (ref var frame in frames)
            {
                gain += Math.Clamp(target - gain, -GainSlope, GainSlope);
                frame += source.At(position) * gain;
                position += rate;
                if (position < source.Frames)
                    continue;
                if (!loops)
                    return false;
                position -= source.Frames;
            }
            return gain > 0 || !voice.IsCut;
        }
    }
}
