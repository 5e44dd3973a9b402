namespace Vyr;

/// <summary>Keeps transforms on the nodes of a sprite animation: each follows the node of its own index.</summary>
public sealed class AnimAttachmentUpdater
{
    public AnimAttachment[] attachments = [];
    public SpriteNodes? animNodes;

    public void Update()
    {
        for (var i = 0; i < attachments.Length && animNodes is not null; i++)
        {
            var attachment = attachments[i];
            if (!attachment.transform.Exists())
                continue;

            if (attachment.updatePosition)
                attachment.transform.Position = animNodes.GetPosition(i);
            if (attachment.updateRotation)
                attachment.transform.Angle = animNodes.GetAngle(i);
        }
    }

    /// <summary>A transform, and which parts of a node's pose it takes.</summary>
    public sealed class AnimAttachment
    {
        public bool updatePosition;
        public bool updateRotation;
        public Transform transform = null!;
    }
}
