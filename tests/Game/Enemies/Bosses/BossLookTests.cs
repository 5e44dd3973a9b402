namespace Vyr.Tests;

/// <summary>How bosses read on the screen while they are fought.</summary>
public sealed class BossLookTests : BossTest
{
    [Theory]
    [InlineData("Pyramid")]
    [InlineData("King")]
    public void ABossUnderSteadyFireFlashesButMostlyShowsItsOwnColours(string name)
    {
        var boss = Meet(name);
        StepUntil(() => boss.IsVulnerable, 30);
        var renderers = boss.SceneObject.GetAllInChildren<SpriteRenderer>();
        const int Frames = 180;
        var tinted = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            boss.ApplyDamage(DamageType.Physical, 1);
            Step();
            if (renderers.Exists(renderer => renderer.Overlay.A > 0 || renderer.Color != Color.White))
                tinted++;
        }
        Assert.InRange(tinted, Frames / 10, Frames / 2);
    }
}
