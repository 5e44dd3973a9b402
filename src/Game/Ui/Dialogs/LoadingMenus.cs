namespace Vyr;

/// <summary>The loading screen that says nothing about what comes.</summary>
public sealed class UiGeneralLoadingMenu : UiBaseMenu;

/// <summary>A loading screen that names the level and may picture it.</summary>
public abstract class UiLevelLoadingMenu : UiBaseMenu
{
    [Authored] private Label message = null!;
    [Authored] private Label title = null!;
    [Authored] private Image? levelBg;

    protected void ShowLevel(string titleText, string messageText, Sprite? levelSprite)
    {
        Fill(title, titleText);
        Fill(message, messageText);
        if (levelBg == null)
            return;
        levelBg.Enabled = levelSprite != null;
        levelBg.Sprite = levelSprite;
        // A covering picture fills the frame whatever its shape.
        if (levelBg.Fit != ImageFit.Cover)
            levelBg.SetNativeSize();
    }

    private static void Fill(Label label, string text)
    {
        label.Text = text;
        label.SceneObject.SetActive(text.Length > 0);
    }
}

/// <summary>The loading screen of challenge, hell and survival levels.</summary>
public sealed class UiLoadingMenu : UiLevelLoadingMenu
{
    [Authored] private Image modeBg = null!;

    /// <summary>Indexed by <see cref="FightMode"/>.</summary>
    [Authored] private List<Sprite?> modeSprites = [];

    protected override void OnMenuActive(object userData)
    {
        var level = (MenuParams)userData;
        modeBg.Sprite = modeSprites[(int)level.mode];
        ShowLevel(level.title, level.message, level.levelSprite);
    }

    public sealed record MenuParams(string message, string title, FightMode mode, Sprite? levelSprite);
}

/// <summary>The loading screen of campaign and tutorial levels.</summary>
public sealed class UiMissionLoadingMenu : UiLevelLoadingMenu
{
    protected override void OnMenuActive(object userData)
    {
        var level = (MenuParams)userData;
        ShowLevel(level.title, level.message, level.levelSprite);
    }

    public sealed record MenuParams(string message, string title, Sprite? levelSprite);
}

/// <summary>The loading screen of arcade levels.</summary>
public sealed class UiArcadeLoadingMenu : UiLevelLoadingMenu
{
    protected override void OnMenuActive(object userData)
    {
        var level = (MenuParams)userData;
        ShowLevel(level.title, level.message, null);
    }

    public sealed record MenuParams(string message, string title);
}
