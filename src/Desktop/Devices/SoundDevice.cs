using System.Runtime.InteropServices;

namespace Vyr.Desktop;

/// <summary>Streams the mixer on the device's own thread, so that a long frame leaves no gap in the sound.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int FramesPerBuffer = 1024;

    private readonly uint device;

    private SoundDevice(uint device) => this.device = device;

    /// <summary>Null when there is nothing to play on; the game then runs silently.</summary>
    public static SoundDevice? TryOpen()
    {
        var wanted = new Sdl.AudioSpec
        {
            Frequency = Mixer.SampleRate,
            Format = Sdl.Signed16,
            Channels = 2,
            Samples = FramesPerBuffer,
            Callback = &Fill,
        };
        var device = Sdl.InitSubSystem(Sdl.Audio) == 0 ? Sdl.OpenAudioDevice(null, 0, &wanted, null, 0) : 0;
        if (device == 0)
        {
            Log.Info($"There is no sound device, so the game is silent: {Sdl.LastError}");
            return null;
        }

        Mixer.Open();
        Sdl.PauseAudioDevice(device, 0);
        return new SoundDevice(device);
    }

    public void Dispose()
    {
        Sdl.CloseAudioDevice(device);
        Mixer.Close();
    }

    [UnmanagedCallersOnly]
    private static void Fill(void* state, byte* buffer, int length) =>
        Mixer.Read(new Span<short>(buffer, length / sizeof(short)));
}
