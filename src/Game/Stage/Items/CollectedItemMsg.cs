namespace Vyr;

/// <summary>Makes a line of text rise from where its item was picked up.</summary>
public sealed class CollectedItemMsg : Component
{
    private static readonly Vector2 Offset = new(0, -0.5f);

    /// <summary>The term is "item_msg_" and this.</summary>
    public string? itemMsg;

    /// <summary>Follows the translated term, as an amount does.</summary>
    public string? msgArg;
    public CollectedItemMsgObject itemMsgObject = null!;

    public void OnPicked()
    {
        if (itemMsg is null)
        {
            return;
        }

        CollectedItemMsgObject line = itemMsgObject.Instantiate(Transform.Position + Offset);
        line.itemMsg = itemMsg;
        line.msgArg = msgArg;
        line.SceneObject.SetActive(true);
    }
}
