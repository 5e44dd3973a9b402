namespace Vyr;

/// <summary>Plays an animation once every so often.</summary>
public sealed class RandomTimePlaySimpleAnim : Component
{
    [Authored] private SimpleAnimation cacheSimpleAnim = null!;
    [Authored] private float minInterval;
    [Authored] private float maxInterval;

    private double nextTime;

    public void PlaySimpleAnim()
    {
        cacheSimpleAnim.Play(true);
        Schedule();
    }

    protected override void WhenCreated() => Schedule();

    protected override void AfterFrame()
    {
        if (Time.Now > nextTime)
        {
            PlaySimpleAnim();
        }
    }

    private void Schedule() => nextTime = Time.Now + Rng.Range(minInterval, maxInterval);
}

/// <summary>Mirrors its sprite half of the times that it is enabled.</summary>
public sealed class SpriteFlipper : Component
{
    public void Flip() => this.Require<SpriteRenderer>().FlipX = Rng.Value > 0.5f;

    protected override void WhenEnabled() => Flip();
}

/// <summary>Gives its object one of several sprites.</summary>
public sealed class RandomSpriteChooser : Component
{
    [Authored] private List<Sprite> sprites = [];

    protected override void WhenCreated()
    {
        if (sprites.Count > 0)
        {
            this.Require<SpriteRenderer>().Sprite = sprites[Rng.Range(0, sprites.Count)];
        }
    }
}
