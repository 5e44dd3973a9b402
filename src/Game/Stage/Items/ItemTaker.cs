/*
 * Each physics step, finds colliders in range and pushes the attractable, usable items among them
 * towards this object.
 */
namespace Vyr;

/// <summary>Pulls the items that the hero can use towards it.</summary>
public sealed class ItemTaker : Component
{
    public float force = 1000;
    public float maxRange = 3;
    public LayerMask layerMask;

    /// <summary>
    /// Reused between steps to avoid allocating. Entries from count onwards are left over from
    /// earlier steps and must not be read.
    /// </summary>
    private readonly Collider?[] items = new Collider?[40];

    protected override void EachPhysicsStep()
    {
        int count = Physics.OverlapCircle(Transform.Position, maxRange, layerMask, items);
        for (int i = 0; i < count; i++)
        {
            Collider collider = items[i]!;
            if (collider.Get<StageItem>() is { enableAttraction: true } item && item.Stage.Hero.IfExists() is { } hero
                && item.CanPlayerPick(hero) && collider.Body is { } body)
            {
                body.Type = BodyType.Dynamic;
                // The direction is normalized, so the pull is equally strong at any distance.
                body.AddForce((Transform.Position - item.Location).Normalized() * force);
            }
        }
    }
}
