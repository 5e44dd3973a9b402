namespace Vyr;

/// <summary>The base of the bullet framework's components: remembers the body and renderer of its object.</summary>
public abstract class QelBehaviour : Component
{
    private Renderer? m_renderer;
    private Body? m_rigidbody2D;

    public Renderer? renderer => m_renderer.Exists() ? m_renderer : m_renderer = this.Get<Renderer>();

    public Body? rigidbody2D => m_rigidbody2D.Exists() ? m_rigidbody2D : m_rigidbody2D = this.Get<Body>();
}
