/*
 * Plays the Saturn fight in its two stages, the shell and the octopus that hatches from it. Hatch
 * leads from one to the other and returns the octopus once it fights, so it is called after Meet
 * and after whatever is to be tried on the shell.
 */
namespace Vyr.Tests;

public sealed class SaturnTests : BossTest
{
    /// <summary>
    /// Phantoms are of the same type as the real octopus, and only the lack of a BossScript tells
    /// them apart.
    /// </summary>
    private static List<Octopus> Phantoms => Scenes.FindAll<Octopus>().FindAll(octopus => octopus.Get<BossScript>() is null);

    [Fact]
    public void TheShellCracksAndHatchesAnOctopusWhoseDeathEndsTheFight()
    {
        Meet("Saturn");
        AwaitPatterns(typeof(QelHoleCircleLockOnShot), typeof(QelWavingNwayShot), typeof(QelOverTakeNwayLockOnShot));
        WearDown(0.4f);
        AwaitPatterns(typeof(QelSpiralMultiShot));
        EjectDieAndRevive();
        AwaitAttack();

        Hatch();
        AwaitPatterns(typeof(QelSinWaveBulletNwayLockOnShot), typeof(QelSpreadNwayLockOnShot));
        WearDown(0.3f);
        AwaitPatterns(typeof(QelSpiralMultiShot));
        WearDown(0);
        Assert.Empty(Stage.Enemies);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePhantomsHideTheOctopusUntilTheyAreShotOrFadeWhateverBefallsTheHero(bool areShot)
    {
        Meet("Saturn");
        var octopus = Hatch();
        octopus.AddAnger(1000);
        StepUntil(() => octopus.IsPlayingSuperSkill);
        // The pause falls within the skill, which must still bring out its three phantoms
        // afterwards.
        PauseFor(7);
        StepUntil(() => Phantoms.Count == 3);
        Assert.False(octopus.IsVulnerable || octopus.showHpBar);

        if (areShot)
            Phantoms.ForEach(phantom => phantom.Die());
        else
            EjectDieAndRevive();
        // Shot phantoms must reveal the octopus almost at once, while those left alone get time to
        // fade.
        StepUntil(() => octopus.showHpBar, areShot ? 1 : 15);

        Assert.True(octopus.IsVulnerable);
        Assert.Equal(0, octopus.Anger);
        Assert.Empty(Phantoms);
        AwaitAttack();
    }

    private Octopus Hatch()
    {
        WearDown(0);
        var octopus = Assert.Single(Scenes.FindAll<Octopus>());
        Assert.False(octopus.IsVulnerable);
        StepUntil(() => Script.IsFighting);
        return octopus;
    }
}
