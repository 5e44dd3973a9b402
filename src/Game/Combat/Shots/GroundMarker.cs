namespace Vyr;

/// <summary>
/// The pooled mark on the spot where a bullet will come down. It is given back once, however often that is asked.
/// </summary>
internal struct GroundMarker
{
    private SceneObject? shown;

    public SceneObject? Show(SceneObject? template, Vector2 position)
    {
        Remove();
        return shown = template is null ? null : Pool.Take(template, position);
    }

    public void Remove()
    {
        Pool.Return(shown);
        shown = null;
    }
}
