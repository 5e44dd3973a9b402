/*
 * Checks how news queued in MentorSystem lights badges, which are scene objects carrying a
 * MentorPosLocator. ClearNew drops the flag for unseen news but keeps the entries, while
 * ClearQueue forgets them, and the show and apply calls bring the badges in line.
 */
namespace Vyr.Tests;

public sealed class MentorTests : GameTest
{
    public MentorTests() => Driver.EnsureProfile();

    private static MentorSystem Mentor => Game.MentorSystem;

    [Fact]
    public void BadgesPointAtTheNewsUntilTheQueueIsCleared()
    {
        Mentor.ClearQueue();
        SceneObject[] all =
        [
            Badge(MentorPosType.Any), Badge(MentorPosType.NewMainWeapon, WeaponType.Rocket),
            Badge(MentorPosType.NewMainWeapon, WeaponType.ShotGun), Badge(MentorPosType.NewMainWeapon),
            Badge(MentorPosType.NewDrone),
        ];

        Mentor.QueueMentorDisplay(MentorPosType.NewMainWeapon, WeaponType.Rocket);
        Mentor.ClearNew();
        Mentor.QueueMentorDisplay(MentorPosType.NewMainWeapon, WeaponType.Rocket);
        // Queuing the same entry again after ClearNew must raise the flag once more.
        Assert.True(Mentor.HasNewMentorItem);
        Mentor.ClearNew();
        Assert.Equal(
            (false, true, false),
            (Mentor.HasNewMentorItem, Mentor.NeedShowPos(MentorPosType.NewMainWeapon, WeaponType.Rocket),
                Mentor.NeedShowPos(MentorPosType.NewMainWeapon, WeaponType.ShotGun)));

        Mentor.ShowMentorPosIfAnyExists();
        Assert.Equal([true, false, false, false, false], Shown());
        Mentor.ApplyMentorPos();
        // In the order of the array, the rocket badge and the one without an item light up; the
        // shotgun badge shares the position but names another weapon.
        Assert.Equal([false, true, false, true, false], Shown());
        Mentor.ClearQueue();
        Mentor.ShowMentorPosIfAnyExists();
        Assert.Equal([false, false, false, false, false], Shown());

        IEnumerable<bool> Shown() => all.Select(badge => badge.ActiveSelf);
    }

    private static SceneObject Badge(MentorPosType posType, Enum? item = null) =>
        new SceneObject("Badge").Add(new MentorPosLocator { posType = posType, param0 = item }).SceneObject;
}
