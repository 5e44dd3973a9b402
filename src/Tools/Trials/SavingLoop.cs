namespace Vyr.Tools.Trials;

/// <summary>
/// The process that the kill trial kills: the game on a real data folder, saving its first profile over and over. After each
/// save that the disk took it prints <c>saved N</c>, where N is in the profile's name and, counted in copper, in its purse.
/// </summary>
internal static class SavingLoop
{
    public const string NamePrefix = "Saver ";
    public const InventoryItemType Coin = InventoryItemType.CopperCoin;

    public static int Run(string folder)
    {
        DataFolder.Open(folder);
        using var driver = new GameDriver(seed: Environment.ProcessId);
        driver.Boot();
        if (!App.Game.LoadGame(0))
        {
            // A full profile, so that each save writes as much as a player's late in the game.
            App.Game.NewGame(0, NamePrefix + 0);
            App.Game.User.UnlockAllHeroes();
            App.Game.User.UnlockAllWeapons();
        }

        var user = App.Game.User;
        int saves = NumberOf(user);
        Console.WriteLine("ready");
        while (true)
        {
            saves++;
            user.userName = NamePrefix + saves;
            user.AddInventoryItem(Coin, 1);
            if (!App.Game.userManager.SaveUser(0, user))
            {
                Console.WriteLine("refused");
                return 1;
            }
            Console.WriteLine($"saved {saves}");
        }
    }

    /// <summary>The count in the profile's name, or -1 for a profile that this loop did not write.</summary>
    public static int NumberOf(GameUser user) =>
        user.userName.StartsWith(NamePrefix, StringComparison.Ordinal) && int.TryParse(user.userName[NamePrefix.Length..], out int n)
            ? n
            : -1;
}
