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

    [Theory]
    [InlineData("HugeMantis")]
    [InlineData("Pyramid")]
    [InlineData("DevilFish")]
    [InlineData("DragonFlyQueen")]
    [InlineData("Fortress")]
    [InlineData("AxeBoss")]
    [InlineData("King")]
    [InlineData("Saturn")]
    public void NoBulletOrWarningOutlivesABossKilledInTheMiddleOfAnAttack(string name)
    {
        Meet(name);
        Scenes.FindAll<SubFortress>().ForEach(bastion => bastion.Die());
        while (Scenes.Find<BossScript>() is { Heart.IsDead: false } script)
        {
            StepUntil(() => script.IsFighting, 30);
            WearDown(0.3f);
            AwaitAttack();
            StepSeconds(0.6f);
            script.Heart.Invincible = false;
            script.Heart.ApplyDamage(DamageType.Physical, 1e7f);
            StepSeconds(0.3f);
            Assert.Empty(QelBulletManager.instance.ActiveBullets);
            Assert.DoesNotContain(Scenes.FindAllWithTag("Warning"), mark => mark.IsActive);
            StepSeconds(3);
        }
    }
}
