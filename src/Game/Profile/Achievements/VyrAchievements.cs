/*
 * Maps events of play to achievement keys and passes them to Achieve, which writes them to the
 * log. ShowAchievementMessage is separate: it looks a key up in the database and opens the menu
 * with the result.
 */
namespace Vyr;

/// <summary>Names the notable moments of play. They are logged, not stored.</summary>
public static class VyrAchievements
{
    private const string HopelessFight = "quest_fte";

    public static void Achieve(string key) => Log.Info($"Achieve {key}");

    public static void OnQuestComplete(Quest quest, HeroId heroId, FightMode mode)
    {
        // Winning this fight in the escape pod returns early, so the checks below are not made for
        // it.
        if (heroId.IsEscapePod() && quest.ID == HopelessFight)
        {
            Achieve("ACHIEVEMENT_DIE_HARD");
            return;
        }

        if (quest.isEnd)
            Achieve("ACHIEVEMENT_SALUTE");
        // The quest's own percentage is tested first, so the quest manager is asked only after a
        // perfect pass.
        if (quest.completePercent >= 100 && App.Game.QuestManager.HasAllQuestsPerfectPassed())
            Achieve("ACHIEVEMENT_FLAWLESS");
    }

    public static void OnQuestFailed(Quest quest)
    {
        if (quest.ID == HopelessFight)
            Achieve("ACHIEVEMENT_NPNG");
    }

    public static void OnBuyItem() => Achieve("ACHIEVEMENT_TAKE_MY_MONEY");

    public static void OnImRich() => Achieve("ACHIEVEMENT_I_AM_RICH");

    public static void OnUpgradePrimaryWeapon() => Achieve("ACHIEVEMENT_ISWT");

    public static void OnMaxOutAllPrimaryWeapons() => Achieve("ACHIEVEMENT_RELOADED");

    public static void ShowAchievementMessage(string key) =>
        UIManager.ShowUiElement("AchievementMenu", false, App.Game.Achievements.GetById(key), null);
}
