namespace Vyr;

/// <summary>Answers the events that an enemy and its decisions raise on its object, each with its own calls.</summary>
public class CueScript : Script
{
    /// <summary>Answers to the events that the enemy and its decisions raise.</summary>
    [Authored] private Dictionary<string, BoundEvent> cues = [];

    /// <summary>Where the cues' effects appear and their sounds come from.</summary>
    protected virtual Vector2 CueSpot => Transform.Position;

    public void Show(SceneObject effect) => Pool.Take(effect, CueSpot);

    public void Shake(ShakePreset preset) => CameraRig.Current?.Shake(preset);

    /// <summary>Heard only within earshot, as the enemy's other sounds are.</summary>
    public virtual void Sound([SoundId] string id) => AudioService.PlaySoundWithPos(id, CueSpot);

    protected override void Declare()
    {
        foreach (var (name, cue) in cues)
            On(name, cue.Invoke);
    }
}
