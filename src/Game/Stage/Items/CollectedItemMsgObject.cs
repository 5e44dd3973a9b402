/*
 * Shows a translated line, lifts it to a fixed height, then fades it out and destroys its object.
 * CollectedItemMsg fills in itemMsg and msgArg before activating the object, because the text is
 * built only once, on start.
 */
namespace Vyr;

/// <summary>The line of text that rises and fades over an item that was picked up.</summary>
public sealed class CollectedItemMsgObject : Component
{
    private const float FadeSeconds = 1;

    public string? itemMsg;
    public string? msgArg;

    [Authored] private Label text = null!;
    [Authored] private float risingDistance = 1;
    [Authored] private float risingSpeed = 1;
    [Authored] private float holdTimeForSecond = 2;

    public void Rising() => StartRoutine(IE_Rising());

    protected override void WhenStarted()
    {
        if (itemMsg is not null)
        {
            text.Text = Localization.Get("item_msg_" + itemMsg) + msgArg;
        }

        Rising();
    }

    private Steps IE_Rising()
    {
        Vector2 top = Transform.Position + new Vector2(0, risingDistance);
        // Needs a risingSpeed above 0, or the loop never ends.
        while (Transform.Position.Y < top.Y)
        {
            Transform.Position = Maths.MoveTowards(Transform.Position, top, risingSpeed * Time.Delta);
            yield return null;
        }

        // The fade runs during the hold, so a hold under one second would cut it off.
        text.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear).InRealTime();
        yield return Wait.Seconds(holdTimeForSecond);
        SceneObject.Destroy();
    }
}
