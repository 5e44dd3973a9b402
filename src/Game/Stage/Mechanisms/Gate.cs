/*
 * Derives both the collider and the clip from isOpen, in Show. Open and Close go through Move,
 * which ignores a request for the present state, so neither sound nor clip starts again.
 */
namespace Vyr;

/// <summary>A barrier that a level opens and closes.</summary>
public sealed class Gate : Component
{
    [Authored] private Collider bars = null!;
    [Authored] private SpritePlayer player = null!;
    [Authored] private SpriteClip opening = null!;
    [Authored] private SpriteClip closing = null!;
    [Authored, SoundId] private string? sound;
    [Authored] private bool isOpen;

    public bool IsOpen => isOpen;

    public void Open() => Move(open: true);

    public void Close() => Move(open: false);

    /// <summary>
    /// Applies the authored state silently, since the sound belongs to Move.
    /// </summary>
    protected override void WhenCreated() => Show();

    private void Move(bool open)
    {
        if (open != isOpen)
        {
            isOpen = open;
            AudioService.PlaySoundWithPos(sound, Transform.Position);
            Show();
        }
    }

    private void Show()
    {
        bars.Enabled = !isOpen;
        player.Play(isOpen ? opening : closing);
    }
}
