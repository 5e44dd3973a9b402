using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>A toast lasts seconds, over screens that the player is still reading and clicking.</summary>
public sealed class ToasterTests : MenuTest
{
    public ToasterTests()
    {
        Driver.EnsureProfile();
        Game.User.AddInventoryItem(InventoryItemType.CopperCoin, 100_000);
        Driver.EnterHub();
        Settle();
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("Missions", null)]
    [InlineData("Upgrades", "Primary")]
    [InlineData("Upgrades", "Hero")]
    [InlineData("Upgrades", "Exchange")]
    [InlineData("Equipment", null)]
    public void AToastCoversNoButtonTextOrBarOfTheScreenBelow(string? screen, string? tab)
    {
        if (screen != null)
            Click(screen);
        if (tab != null)
            Click(tab);
        var below = UIManager.TopMenu!;
        UIHelper.ShowToasterMessage(Localization.Get("common.new.equipment.or.hero"), null, 3);
        Settle();

        var note = UIManager.GetUiElement("ToasterMessage")!.SceneObject.Transform.Find("Note")!.Require<UiRect>().WorldBounds;
        var covered = below.SceneObject.Tree(includeInactive: false)
            .Where(part => part.Get<UiRect>() is { } rect && Kept(part, rect.WorldBounds) is { } kept && kept.Overlaps(note))
            .Select(part => part.Name);
        Assert.Empty(covered);
    }

    /// <summary>What must stay in sight: a text's line, a bar, a scroll bar that shows, a button's middle (its frame may pass under).</summary>
    private static Rect? Kept(SceneObject part, Rect bounds) => part switch
    {
        _ when part.Get<Label>() is { Text.Length: > 0 } label => Rect.FromCenter(bounds.Center, new(bounds.Width, label.Size)),
        _ when part.Get<Slider>() != null => bounds,
        _ when part.Get<ScrollBar>() != null && part.Get<Graphic>() is { Enabled: true } => bounds,
        _ when part.Get<Button>() != null => Rect.FromCenter(bounds.Center, bounds.Size / 2),
        _ => null,
    };
}
