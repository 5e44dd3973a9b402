/*
 * Checks that a user's profile keeps its contents when written to a record and read back,
 * including a record kept from version 1.0. FullProfile builds the reference user, and Dump turns
 * a user into text so that two of them can be compared field by field. Write and Read work on
 * bytes in memory, while the tests for slots, damage and encryption go through files of the record
 * store. FullProfile and the stored record describe the same user, so a value changed in only one
 * of them breaks the loading test.
 */
using System.Collections;
using System.IO;

namespace Vyr.Tests;

public sealed class SaveFormatTests : GameTest
{
    /// <summary>
    /// Found from the content folder, not from the working directory. The tests only copy or read
    /// this file; writing to it would spoil the reference for the others.
    /// </summary>
    private static readonly string RecordOf1_0 = Path.Combine(Launcher.FindContent(), "../tests/Game/Profile/profile-1.0.sav");

    /// <summary>
    /// FullProfile is called twice, so the two dumps come from separate objects and cannot agree
    /// through shared data.
    /// </summary>
    [Fact]
    public void EveryFieldSurvivesARoundTrip() => Assert.Equal(Dump(FullProfile()), Dump(Read(Write(FullProfile()))));

    [Fact]
    public void ARecordWrittenByVersion1_0StillLoads()
    {
        File.Copy(RecordOf1_0, RecordStore.PathOf("qtx_user_4"));
        Assert.Equal(Dump(FullProfile()), Dump(new GameUserManager().LoadUser(4)));
    }

    /// <summary>Its melee skill was saved at a level that the skill no longer has: the hero still carries it, and the record keeps the level.</summary>
    [Fact]
    public void ARecordWrittenByVersion1_0FightsWithItsSkill()
    {
        // The record has to lie in slot 0 before the fight is set up, as the user of that fight
        // comes from there.
        File.Copy(RecordOf1_0, RecordStore.PathOf("qtx_user_0"));
        Driver.FightLevel("Levels/GreenField");

        Assert.Equal(ActorSkillType.Block, Hero.MeleeSkillInventory.Current?.skillType);
        Assert.Equal(ActorSkillType.Block, Game.User.GetEquippedSkill()?.skillType);
        Assert.Equal(2, Game.User.GetSkillStatus(ActorSkillType.Block).skillLevel);
    }

    /// <summary>
    /// Tries two kinds of damage for every byte: the file cut off before it, and the file with one
    /// bit of it flipped. At i = 0 the cut leaves an empty file, which must also count as damaged.
    /// </summary>
    [Fact]
    public void NoDamageToARecordGoesUnnoticed()
    {
        byte[] whole = File.ReadAllBytes(RecordOf1_0);
        for (int i = 0; i < whole.Length; i++)
        {
            byte[] flipped = [.. whole];
            // The bit moves on with the position, so all eight bits get their turn: byte 10 has
            // bit 2 flipped, an XOR with 4.
            flipped[i] ^= (byte)(1 << i % 8);
            foreach (byte[] damaged in new[] { whole[..i], flipped })
            {
                File.WriteAllBytes(RecordStore.PathOf("damaged"), damaged);
                Assert.Equal(
                    RecordCondition.Damaged, RecordStore.Read("damaged", reader => reader.ReadRecord<GameUser>()).Condition);
                // Removes the side file with this suffix before the next variant is written, so
                // that no variant meets one left by the last.
                File.Delete(RecordStore.PathOf("damaged") + ".damaged1");
            }
        }
    }

    [Fact]
    public void WithEncryptionOnTheSlotsKeepTheirRecordsEncrypted()
    {
        Driver.EnsureProfile();
        Preferences.SetString(GameUserManager.ENCRYPTION_PASSWORD_KEY, "sesame");
        var slots = new GameUserManager { useEncryption = true };

        Assert.True(slots.SaveUser(5, FullProfile()));

        // Looks for the ASCII half of the user's name, which can be searched for in the file's
        // text whatever the other bytes decode to.
        Assert.DoesNotContain("Rookie", File.ReadAllText(RecordStore.PathOf("qtx_user_5")));
        Assert.Equal(Dump(FullProfile().heroStatusStore), Dump(slots.LoadUser(5)!.heroStatusStore));
    }

    [Theory]
    [InlineData("0.8.8.9", true, false)]
    [InlineData("0.8.9.0", true, true)]
    [InlineData("1.0.99.0", true, true)]
    [InlineData("1.99.0.0", false, false)]
    [InlineData("99.0.0.0", false, false)]
    public void TheRecordsVersionDecidesHowFarItIsRead(string version, bool isReadable, bool hasHellPurchases)
    {
        var written = FullProfile();
        written.versionString = version;

        var read = Read(Write(written));

        // The name must come back in every row, even from a record that is otherwise not read.
        Assert.Equal(written.userName, read.userName);
        // The counts tell read from unread because FullProfile fills both lists; an empty one
        // means that reading stopped or skipped it.
        Assert.Equal(
            (isReadable, isReadable, hasHellPurchases),
            (read.IsCompatibleWithClientVersion(), read.unlocks.Count > 0, read.purchasedHellSetIds.Count > 0));
    }

    /// <summary>
    /// The entries are written by hand, value by value, since one array has to hold both an old and
    /// a newer layout.
    /// </summary>
    [Fact]
    public void QuestEntriesOlderThan0_1HaveNoFailureCount()
    {
        var writer = new RecordWriter();
        writer.WriteArray(["0.0.7.0", "0.1.0.0"], (string version) =>
        {
            writer.Write(version);
            writer.Write("quest " + version);
            Array.ForEach([3, (int)QuestStatus.Failed, (int)QuestFinalRank.S, 40], writer.Write);
            Array.ForEach([true, false], writer.Write);
            // Only the newer entry carries the failure count. The old one comes first, so a reader
            // that expected a count there would eat into the second entry and garble it as well.
            if (version == "0.1.0.0")
                writer.Write(7);
        });

        var quests = new RecordReader(writer.Written.ToArray()).ReadRecord<QuestsContainerSerializationModel>().quests;

        Assert.Equal(
            [("quest 0.0.7.0", 40, 0), ("quest 0.1.0.0", 40, 7)],
            quests.Select(quest => (quest.ID, quest.completePercent, quest.failedTimes)));
    }

    private static byte[] Write(GameUser user)
    {
        var writer = new RecordWriter();
        writer.WriteRecord(user);
        return writer.Written.ToArray();
    }

    /// <summary>
    /// Reads the bare payload, without the record store and thus without its files or encryption.
    /// </summary>
    private static GameUser Read(byte[] payload) => new RecordReader(payload).ReadRecord<GameUser>();

    /// <summary>
    /// The order of the arms matters. A string is also an IEnumerable and would be split into
    /// characters, and a dictionary taken as a plain sequence would give key-value pairs, which
    /// have no public fields and would dump as empty. Other objects are listed by their public
    /// fields, so properties do not show. A list of DarkNeedle and None gives "[DarkNeedle, None]".
    /// A simple type missing from the first arm, such as long, would be taken apart instead of
    /// printed.
    /// </summary>
    private static string Dump(object? value) => value switch
    {
        null or string or Enum or int or float or bool => $"{value}",
        IDictionary map => Dump(map.Keys) + Dump(map.Values),
        IEnumerable items => $"[{string.Join(", ", items.Cast<object>().Select(Dump))}]",
        _ => Dump(value.GetType().GetFields().Select(field => $"{field.Name}: {Dump(field.GetValue(value))}")),
    };

    /// <summary>What the committed record holds. No field has its default value.</summary>
    private static GameUser FullProfile() => new()
    {
        userName = "新兵 Rookie",
        versionString = "1.0.0.0",
        weaponStatus = [new() { weaponType = WeaponType.Nuke, purchased = true, weaponLevel = WeaponLevel.Level3 }],
        airSupportStatus = [new() { category = AirSupportCategory.SupperSupply, unlocked = true, level = 1 }],
        droneStatus = [new() { category = DroneCategory.HotPot, owned = true }, new() { category = DroneCategory.EvilDisc }],
        inventory = { items = [new() { itemType = InventoryItemType.GoldBrick, count = 12 }, new() { count = -5 }] },
        techTreeStatus =
        {
            weaponStatus =
            [
                new()
                {
                    // Lies several objects deep. Dump follows fields and lists all the way down,
                    // so a loss here still shows in the comparison.
                    weaponType = WeaponType.ShotGun,
                    upgradeLevels = { items = [new() { category = WeaponUpgradeCategory.Ammo, level = 3 }] },
                },
            ],
            playerStatus = { items = [new() { category = PlayerUpgradeCategory.UnlockPrimaryWeapon, level = 2 }] },
        },
        questStatus =
        {
            quests =
            [
                new()
                {
                    // A failed quest with rank S need not make sense: the values only have to
                    // differ from the defaults, so that a field that was skipped stands out.
                    ID = "quest_fte", repeatedTimes = 4, status = QuestStatus.Failed, rank = QuestFinalRank.S,
                    completePercent = 40, isActive = true, hidden = true, failedTimes = 2,
                },
            ],
        },
        passedHellLevels = ["hell_1_1", "hell_1_2"],
        hellLevelSetStatus =
            [new() { setId = "hell_1", active = true, passed = true }, new() { setId = "hell_2", active = true }],
        purchasedHellSetIds = ["hell_1"],
        heroStatusStore =
        {
            extraHp = new Attribute { current = 1, max = 2, percentage = 3 },
            heroes =
            {
                [HeroId.Devil] = new HeroStatus
                {
                    hp = new Attribute { current = 3, max = 5, percentage = 10 },
                    equippedPrimearyWeapons = [WeaponType.DarkNeedle, WeaponType.None],
                    equippedSecondaryWeapons = [WeaponType.Nuke],
                    equippedDrones = [DroneCategory.None, DroneCategory.HotPot],
                    equippedSkill = ActorSkillType.Block,
                    equippedAirSupport = AirSupportCategory.DeathRay,
                    purchased = true,
                },
            },
            unlockedHeroes = [HeroId.Devil, HeroId.GatlinPod],
            selectedHeroId = HeroId.Devil,
        },
        escapePodStatus = [new() { heroId = HeroId.GatlinPod, owned = true }],
        equippedEscapePod = HeroId.GatlinPod,
        skillStatus = [new() { skillType = ActorSkillType.Block, skillLevel = 2 }],
        unlocks = [UnlockPosType.EnterArcade, UnlockPosType.EnterHell],
    };
}
