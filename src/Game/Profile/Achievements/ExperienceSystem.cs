/*
 * Keeps a level, which is an index into experienceTable, and the total experience that the table's
 * entries are compared with. Serialize and Deserialize carry both through a line of text, but not
 * the table.
 */
using System.Globalization;

namespace Vyr;

/// <summary>Turns accumulated experience into levels.</summary>
public class ExperienceSystem
{
    public int level;
    public float experience;

    /// <summary>The experience that each level needs, ascending.</summary>
    public List<int> experienceTable = [];

    /// <summary>
    /// Sets experience to the threshold of the current level, dropping progress beyond it. The
    /// level must lie within a table that is not empty.
    /// </summary>
    public void Init()
    {
        if (experienceTable.Count > 0)
            experience = experienceTable[level];
    }

    /// <summary>Returns the number of levels gained.</summary>
    public int AddExperience(float amount)
    {
        if (experienceTable.Count == 0)
            return 0;
        experience += amount;
        int before = level;
        // One amount can pass several thresholds: with 0, 100, 250 and a gain of 300, level 0
        // becomes 2.
        while (ShouldLevelUpHappen(level))
            level++;
        return level - before;
    }

    public int ToNext() => level + 1 < experienceTable.Count ? (int)(experienceTable[level + 1] - experience) : 0;

    public bool ReachedMaxLevel(int level) => experienceTable.Count > 0 && experienceTable.Count == level + 1;

    public bool ShouldLevelUpHappen(int level) => level + 1 < experienceTable.Count && experience >= experienceTable[level + 1];

    public string Serialize() => string.Create(CultureInfo.InvariantCulture, $"{level} {experience} | ");

    public void Deserialize(string fileLine)
    {
        // Only the first two parts are read, so the trailing bar is ignored.
        string[] parts = fileLine.Split(' ', StringSplitOptions.TrimEntries);
        level = int.Parse(parts[0], CultureInfo.InvariantCulture);
        experience = float.Parse(parts[1], CultureInfo.InvariantCulture);
    }
}
