namespace Vyr;

/// <summary>
/// Slides a control of the fight screen along its row while the hero is under its place, just far enough to the nearer side, so
/// that the hero is never hidden by it, nor a click aimed at the hero taken by it. It goes back once the hero has gone.
/// </summary>
public sealed class UiClearOfHero : Component
{
    /// <summary>How far round the hero's centre, in world units, stays in sight.</summary>
    [Authored] private float heroReach = 0.75f;

    /// <summary>Between the hero and the control, in the control's units.</summary>
    [Authored] private float margin = 16;

    private UiRect rect = null!;
    private Vector2 home;

    protected override void WhenCreated()
    {
        rect = UiRect.Of(SceneObject);
        home = rect.AnchoredPosition;
    }

    protected override void EachFrame() => rect.AnchoredPosition = home + new Vector2(Aside(), 0);

    private float Aside()
    {
        if (App.FightStage?.Hero is not { } hero || Camera.Main is not { } camera)
            return 0;

        // The hero as its place at home sees it, wherever the control stands now.
        var reach = new Vector2(heroReach);
        var shift = new Vector2(rect.AnchoredPosition.X - home.X, 0);
        var heroBox = Rect.FromCorners(
            rect.ToLocal(camera.WorldToScreen(hero.Location - reach)) + shift,
            rect.ToLocal(camera.WorldToScreen(hero.Location + reach)) + shift).Grown(margin);
        var place = rect.Bounds;
        if (!place.Overlaps(heroBox))
            return 0;
        float right = heroBox.Max.X - place.Min.X, left = heroBox.Min.X - place.Max.X;
        return -left < right ? left : right;
    }
}
