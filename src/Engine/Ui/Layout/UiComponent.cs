namespace Vyr.Engine.Ui;

/// <summary>A component that occupies its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    private UiRect? uiRect;

    public UiRect UiRect => uiRect ??= UiRect.Of(SceneObject);

    protected override void WhenCreated() => uiRect = UiRect.Of(SceneObject);
}
