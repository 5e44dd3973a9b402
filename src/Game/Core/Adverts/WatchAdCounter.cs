namespace Vyr;

/// <summary>The quota of the free-coins advert: five views in each half day of local time.</summary>
public sealed class WatchAdCounter
{
    public const string TIME_KEY = "lastTimeToUpdateWatchAdCount";
    public const string COUNT_KEY = "watchAdRemainCount";
    public const int MAX_COUNT = 5;

    private const int HalfDayHours = 12;

    private int count;

    private static DateTime Now => Time.UtcNow.ToLocalTime();

    /// <summary>Reads the quota, and refills it when a new half day has begun.</summary>
    public void Check()
    {
        if (LastReset() >= GetLastDesignedUpdateTime())
        {
            count = Preferences.GetInt(COUNT_KEY, MAX_COUNT);
            return;
        }
        count = MAX_COUNT;
        MarkUpdateTime();
    }

    public int GetCount() => count;

    public bool ReduceCount()
    {
        if (count <= 0)
            return false;
        count--;
        StoreCount();
        return true;
    }

    public string GetRemainTime() => (GetNextDesignedUpdateTime() - Now).ToString(@"hh\:mm\:ss");

    private static DateTime GetLastDesignedUpdateTime() => Now.Date.AddHours(Now.Hour < HalfDayHours ? 0 : HalfDayHours);

    private static DateTime GetNextDesignedUpdateTime() => GetLastDesignedUpdateTime().AddHours(HalfDayHours);

    /// <summary>A damaged entry counts as none.</summary>
    private static DateTime? LastReset()
    {
        try
        {
            return long.TryParse(Preferences.GetString(TIME_KEY, ""), out var packed) ? DateTime.FromBinary(packed) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Stores the new half day's start of counting with the full count.</summary>
    private void MarkUpdateTime()
    {
        Preferences.SetString(TIME_KEY, $"{Now.ToBinary()}");
        StoreCount();
    }

    private void StoreCount()
    {
        Preferences.SetInt(COUNT_KEY, count);
        Preferences.Save();
    }
}
