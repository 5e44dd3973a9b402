/*
 * Finds achievements by id and derives their text keys from it in lower case: "Rich" reads
 * "rich_title" and "rich_message".
 */
namespace Vyr;

/// <summary>An achievement's icon and texts.</summary>
public class Achievement
{
    public string id = "";
    public Sprite? icon;

    public string GetTitle() => Localization.Get(id.ToLowerInvariant() + "_title");

    public string GetMessage() => Localization.Get(id.ToLowerInvariant() + "_message");
}

/// <summary>Every achievement.</summary>
public class AchievementDatabase : Asset
{
    public Achievement[] achievements = [];

    /// <summary>
    /// Case matters here; an unknown id gives null.
    /// </summary>
    public Achievement? GetById(string id) => Array.Find(achievements, achievement => achievement.id == id);
}
