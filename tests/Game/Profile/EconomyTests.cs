/*
 * Wins the game's configured missions and hell levels one after another and checks what the
 * rewards add up to: doors, heroes, shop items, weapons, upgrades and challenge arenas. Win
 * completes a quest and lets it pay into Game.User, and the assertions then read that shared user.
 * Order matters, because Win demands that a quest is already active, so earlier wins must open the
 * later ones.
 */
using Vyr.Tools.Playing;

namespace Vyr.Tests;

/// <summary>The game's own rewards, prices and run levels, taken together.</summary>
public sealed class EconomyTests : GameTest
{
    public EconomyTests() => Driver.EnsureProfile();

    private static GameUser User => Game.User;

    /// <summary>In an order in which a player can meet them.</summary>
    private static List<Quest> Missions => [.. Career.MainLine().Union(Game.QuestManager.Quests)];

    private static List<HellLevelSet> Sets => [.. Game.HellManager.Db.hellSets, .. Game.HellManager.Db.arcadeSets];

    [Fact]
    public void TheCampaignOpensEveryDoorAndEarnsEveryHero()
    {
        Missions.ForEach(Win);

        Assert.Equal(Enum.GetValues<UnlockPosType>().Where(door => door != UnlockPosType.None), User.unlocks.Order());
        Assert.All(Game.HeroRegistry.heroDisplayOrders, hero => Assert.True(User.heroStatusStore.IsHeroUnlocked(hero)));
        Assert.All(Game.HeroRegistry.heroDisplayOrders, hero => Assert.Contains(hero, Game.HellManager.Db.heroConfigs.Keys));
    }

    [Fact]
    public void EveryDronePodAndWeaponCanBeEarned()
    {
        // The sets follow the missions in their listed order. A level that nothing before it has
        // opened fails inside Win, before any count is compared.
        Missions.Concat(Sets.SelectMany(set => set.levels)).ToList().ForEach(Win);

        var shop = new ShopViewModel(User);
        var (drones, pods) = (shop.GetItemsByCategory(ShopCategory.Drone), shop.GetItemsByCategory(ShopCategory.EscapePod));
        Assert.Equal(Enum.GetValues<DroneCategory>().Count(drone => drone != DroneCategory.None), drones.Count(item => item.unlocked));
        // Values up to and including BasicEscapePod are left out of the expected number, so the
        // comparison relies on the numeric order of HeroId.
        Assert.Equal(Enum.GetValues<HeroId>().Count(pod => pod > HeroId.BasicEscapePod), pods.Count(item => item.unlocked));
        // A weapon without registry data, or one marked dedicated, does not match the pattern and
        // so need not be earned.
        Assert.DoesNotContain(Enum.GetValues<WeaponType>(), weapon =>
            Game.WeaponDataRegistry.Get(weapon) is { dedicatedWeapon: false } && !User.HasWeaponUnlocked(weapon));
    }

    [Fact]
    public void EveryUpgradeOnSaleIsForAWeaponThatCanBeEarned()
    {
        Missions.Concat(Sets.SelectMany(set => set.levels)).ToList().ForEach(Win);

        var onSale = Game.PrimaryWeaponTechTreeRegistry.weapons.Keys.Concat(Game.SecondaryWeaponTechTreeRegistry.weapons.Keys);
        Assert.DoesNotContain(onSale, weapon => !User.HasWeaponUnlocked(weapon));
    }

    /// <summary>A draw that came to a place which no arena may take would end the run early.</summary>
    [Fact]
    public void TheChallengeDrawsAFullRunAtEveryPointOfACareer()
    {
        var arenas = Resources.Load<ChallengeDB>("Configs/ChallengeDB").challenges;
        var hellLevels = Sets.SelectMany(set => set.levels).Select(level => level.ID).ToList();
        foreach (var mission in Missions)
        {
            Win(mission);
            if (!User.unlocks.Contains(UnlockPosType.EnterChallenge))
                continue;

            // Each stage of the career is tried at its extremes: no hell level passed, then, once
            // hell is open, all of them.
            AssertFullDraws(arenas, passed: []);
            if (User.unlocks.Contains(UnlockPosType.EnterHell))
                AssertFullDraws(arenas, hellLevels);
        }

        // Arenas unlocked by a hell level count here through the passedHellLevels that the last
        // AssertFullDraws call left on the user.
        Assert.All(arenas, arena => Assert.True(IsEarned(arena), arena.ID));
    }

    private static bool IsEarned(ChallengeLevel arena) =>
        Game.QuestManager.HasActivatedQuest(arena.unlockedByQuest) || User.passedHellLevels.Contains(arena.unlockedByQuest);

    private static void AssertFullDraws(List<ChallengeLevel> arenas, List<string> passed)
    {
        User.passedHellLevels.Clear();
        User.passedHellLevels.AddRange(passed);

        // Easy arenas beyond the first four places have nowhere to go, so they do not lengthen the run.
        var pools = arenas.Where(IsEarned).GroupBy(arena => (arena.levelSortIndexMinRange, arena.levelSortIndexMaxRange));
        // A range holds at most max - min + 1 arenas: three arenas for places 4 to 5 add min(3, 2)
        // = 2. Summing the pools is right as long as different ranges do not overlap.
        int places = pools.Sum(pool => Math.Min(pool.Count(), pool.Key.levelSortIndexMaxRange - pool.Key.levelSortIndexMinRange + 1));
        Assert.True(places >= 2);
        // A draw that falls short now and then gets ten chances to show itself.
        for (int draw = 0; draw < 10; draw++)
        {
            Game.ChallengeManager.Start();
            Assert.Equal(places, Game.ChallengeManager.Challenges.Count);
            Game.ChallengeManager.Reset();
        }
    }

    private static void Win(Quest quest)
    {
        Assert.True(quest.isActive, $"Nothing opens {quest.ID}.");
        quest.OnGameEnter();
        Assert.True(quest.CompleteAndGiveRewards(forceComplete: true), quest.ID);
    }
}
