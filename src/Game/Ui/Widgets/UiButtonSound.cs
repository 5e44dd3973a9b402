/*
 * Plays a control's sounds, with the pointer and the focus sharing one path for hovering and one
 * for clicking. A click sets a time until which hover sounds are held back.
 */
namespace Vyr;

/// <summary>A control's hover and click sounds. The focus that follows a click stays silent.</summary>
public sealed class UiButtonSound : Component, IPointerEnter, IPointerClick, IFocusHandler, ISubmit
{
    private const float QuietAfterClick = 0.5f;

    [Authored, SoundId] private string mouseClickAudioID = "";
    [Authored, SoundId] private string mouseOverAudioID = "";

    private float quietUntil;

    public void OnPointerEnter(PointerEvent pointer) => OnFocus();

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnFocus()
    {
        if (Time.Now >= quietUntil)
            AudioService.PlaySound(mouseOverAudioID);
    }

    public void OnBlur()
    {
    }

    public void OnSubmit()
    {
        // Without a click sound no quiet time starts either, so the next hover is still heard.
        if (mouseClickAudioID.Length == 0)
            return;
        AudioService.PlaySound(mouseClickAudioID);
        quietUntil = Time.Now + QuietAfterClick;
    }
}
