namespace Vyr;

/// <summary>A sprite renderer's picture in the current language.</summary>
public sealed class LocalizeSprite : Component
{
    [Authored] private List<Sprite> localizedSprites = [];

    protected override void WhenCreated() => this.Get<SpriteRenderer>()?.Sprite = localizedSprites[App.CurrentLangIndex];
}

/// <summary>A frame animation with a set of frames for each language.</summary>
public sealed class LocalizedSimpleAnimation : SimpleAnimation
{
    [Authored] private List<Sprite[]> localizedFrames = [];

    protected override void WhenCreated()
    {
        frames = localizedFrames[App.CurrentLangIndex];
        base.WhenCreated();
    }
}
