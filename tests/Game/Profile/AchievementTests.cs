/*
 * Completes a quest in a small made-up database and reads from the log which achievements were
 * named, and in what order. The log is heard only during that one call.
 */
namespace Vyr.Tests;

public sealed class AchievementTests : GameTest
{
    public AchievementTests() => Driver.EnsureProfile();

    /// <summary>
    /// The first two rows differ only in the hero: winning in the escape pod names its own
    /// achievement and leaves out the other two.
    /// </summary>
    [Theory]
    [InlineData("quest_fte", HeroId.BasicEscapePod, true, true, "ACHIEVEMENT_DIE_HARD")]
    [InlineData("quest_fte", HeroId.Jeep, true, true, "ACHIEVEMENT_SALUTE ACHIEVEMENT_FLAWLESS")]
    [InlineData("finale", HeroId.Jeep, true, false, "ACHIEVEMENT_SALUTE")]
    [InlineData("middle", HeroId.Tank, false, true, "ACHIEVEMENT_FLAWLESS")]
    [InlineData("middle", HeroId.Tank, false, false, "")]
    public void AWonQuestNamesItsAchievementsInOrder(string id, HeroId hero, bool isEnd, bool allPerfect, string expected)
    {
        Game.QuestManager.Init(new QuestDatabase
        {
            questProtos = [new() { ID = id, enabled = true, isEnd = isEnd }, new() { ID = "other", enabled = true }],
        });
        Game.QuestManager.Quests.ForEach(quest => (quest.isActive, quest.completePercent) = (true, 100));
        // Every quest was just set to 100, so this one alone decides whether all are perfect.
        Game.QuestManager.GetQuestById("other")!.completePercent = allPerfect ? 100 : 40;
        List<string> said = [];
        void Hear(LogEntry entry) => said.Add(entry.Message);
        Log.Written += Hear;

        VyrAchievements.OnQuestComplete(Game.QuestManager.GetQuestById(id)!, hero, FightMode.Quest);

        Log.Written -= Hear;
        Assert.Equal(
            expected.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            said.Where(line => line.StartsWith("Achieve ", StringComparison.Ordinal)).Select(line => line["Achieve ".Length..]));
    }
}
