/*
 * Fights bosses in their arenas and checks what reaches the screen: the tint on their sprites,
 * what still flies after a kill, and where the camera holds boss and hero. The tests drive each
 * fight through the helpers inherited from BossTest, with Meet first, since the others look up the
 * script of the boss it brings in. AssertFramed compares an outline in world units with the
 * camera's view at that moment, so a test steps time before calling it.
 */
namespace Vyr.Tests;

/// <summary>How bosses read on the screen while they are fought.</summary>
public sealed class BossLookTests : BossTest
{
    public static TheoryData<string> Bosses =>
        ["HugeMantis", "Pyramid", "DevilFish", "DragonFlyQueen", "Fortress", "AxeBoss", "King", "Saturn"];

    [Theory]
    [InlineData("Pyramid")]
    [InlineData("King")]
    public void ABossUnderSteadyFireFlashesButMostlyShowsItsOwnColours(string name)
    {
        var boss = Meet(name);
        StepUntil(() => boss.IsVulnerable, 30);
        // The renderers are gathered once, so the loop judges the same sprites in every frame; a
        // single tinted one makes the frame count.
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
        // Of 180 frames, 18 to 90 may be tinted, so a boss that hardly flashes fails as surely as
        // one that stays tinted.
        Assert.InRange(tinted, Frames / 10, Frames / 2);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void NoBulletOrWarningOutlivesABossKilledInTheMiddleOfAnAttack(string name)
    {
        Meet(name);
        // The fortress cannot be harmed while a bastion stands, and WearDown would wait in vain
        // for it.
        Scenes.FindAll<SubFortress>().ForEach(bastion => bastion.Die());
        // A boss may go on in another form with its own script, so the script is looked up afresh
        // each round, until there is none or its heart is dead.
        while (Scenes.Find<BossScript>() is { Heart.IsDead: false } script)
        {
            StepUntil(() => script.IsFighting, 30);
            WearDown(0.3f);
            AwaitAttack();
            StepSeconds(0.6f);
            // The attack may have closed the boss to harm, which would swallow the killing blow.
            script.Heart.Invincible = false;
            script.Heart.ApplyDamage(DamageType.Physical, 1e7f);
            StepSeconds(0.3f);
            Assert.Empty(QelBulletManager.instance.ActiveBullets);
            Assert.DoesNotContain(Scenes.FindAllWithTag("Warning"), mark => mark.IsActive);
            // Gives a following form time to appear before the loop looks for its script.
            StepSeconds(3);
        }
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void TheViewShowsTheWholeBossUnderItsBarAndAHeroWhoKeepsAway(string name)
    {
        var boss = Meet(name);
        Scenes.FindAll<SubFortress>().ForEach(bastion => bastion.Die());
        foreach (var share in (float[])[1, 0.6f, 0.3f])
        {
            if (share < 1)
                WearDown(share);
            for (var moment = 0; moment < 3; moment++)
            {
                StepSeconds(1.5f);
                AssertFramed(BossFraming.OutlineOf(boss)!.Value);
            }
        }
    }

    [Fact]
    public void TheViewLingersOnTheDeathAndThenNarrowsToTheLevelsOwnSize()
    {
        var mantis = Meet("HugeMantis");
        var size = Game.GetCameraSize();
        StepSeconds(2);
        Assert.True(Stage.Camera.LudraCamera.HalfHeight > size + 1);

        // The outline is taken while the boss lives, because the view is compared with the place
        // of its death two seconds later.
        var outline = BossFraming.OutlineOf(mantis)!.Value;
        WearDown(0);
        StepSeconds(2);
        AssertFramed(outline);
        StepSeconds(10);
        Assert.Equal(size, Stage.Camera.LudraCamera.HalfHeight);
    }

    private static void AssertFramed(Rect boss)
    {
        var (centre, half) = (Stage.Camera.Location, Stage.Camera.LudraCamera.HalfSize);
        Assert.InRange(half.Y, 6.7f, 10.2f);
        // The top 9 and the bottom 14 percent of the view's height are kept free. With the centre
        // at 0 and a half height of 10, the band runs from -7.2 to 8.2.
        var (top, bottom) = (centre.Y + half.Y - (0.09f * 2 * half.Y), centre.Y - half.Y + (0.14f * 2 * half.Y));
        Assert.InRange(boss.Max.Y, bottom, top);
        Assert.InRange(boss.Min.X, centre.X - half.X, centre.X + half.X);
        Assert.InRange(boss.Max.X, centre.X - half.X, centre.X + half.X);
        Assert.InRange(Hero.Location.Y, bottom, top);
    }
}
