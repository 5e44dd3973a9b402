namespace Vyr;

// Full-screen videos: the music is silenced and the screens take no input until the video ends.
public sealed partial class UIManager
{
    private static float savedMusicVolume;

    private readonly VideoPlayer videoPlayer = new();
    private bool isPlayVideo;

    public static bool IsPlayingVideo => Instance.isPlayVideo;

    /// <summary>Plays a file that lies in the content folder.</summary>
    public static void ShowVideo(string fileUrl)
    {
        var manager = Instance;
        if (manager.isPlayVideo)
            manager.StopVideo();
        manager.videoPlayer.url = Resources.PathOf(fileUrl);
        manager.videoPlayer.loopPointReached += manager.VpOnLoopPointReached;
        savedMusicVolume = AudioService.GetMusicVolume();
        AudioService.SetMusicVolume(0);
        manager.StartRoutine(manager.videoPlayer.Play());
        Input.IsSuspended = true;
        manager.isPlayVideo = true;
    }

    private void VpOnLoopPointReached() => StopVideo();

    private void StopVideo()
    {
        videoPlayer.Stop();
        videoPlayer.loopPointReached -= VpOnLoopPointReached;
        AudioService.SetMusicVolume(savedMusicVolume);
        Input.IsSuspended = false;
        isPlayVideo = false;
    }
}

/// <summary>Plays video files. The game decodes no video format, so a video ends in the frame after it starts.</summary>
internal sealed class VideoPlayer
{
    public string url = "";

    public event Action? loopPointReached;

    public bool IsPlaying { get; private set; }

    public Steps Play()
    {
        IsPlaying = true;
        Log.Warning(System.IO.File.Exists(url) ? $"{url} is a video, and this build plays none." : $"There is no video at {url}.");
        yield return null;
        if (IsPlaying)
            loopPointReached?.Invoke();
    }

    public void Stop() => IsPlaying = false;
}
