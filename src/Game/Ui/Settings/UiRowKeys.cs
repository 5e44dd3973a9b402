namespace Vyr;

/// <summary>Lets a whole row hold the focus for the slider in it, which alone answers the pointer.</summary>
public sealed class UiRowKeys : Component, INavigate
{
    [Authored] private Slider control = null!;

    public bool OnNavigate(Vector2 direction) => control.OnNavigate(direction);
}
