namespace Vyr;

/// <summary>The title screen.</summary>
public sealed class UiMainMenu : UiBaseMenu
{
    [SoundId] private const string Music = "title_theme";
    private const string SharePath = "/a/116557.htm";
    private const string ForumPath = "/forum-1300.htm";

    [Authored] private Label? versionText;
    [Authored] private Button loadUserButton = null!;
    [Authored] private Button newUserButton = null!;
    [Authored] private SceneObject shareButton = null!;
    [Authored] private SceneObject forumButton = null!;

    private bool isStarting;

    private static bool HasUser => App.Game.userManager.HasUser;

    /// <summary>
    /// Once: a second press before the loading screen covers the title would start again, with the profile that the first made,
    /// and so take the player to the hub while the opening story plays.
    /// </summary>
    public void BIND_OnClickStart()
    {
        if (isStarting)
            return;
        isStarting = true;
        App.Game.StartGame();
    }

    /// <summary>
    /// Starts in the first free slot; with none free, the player must first delete a profile. After a name was given, the title
    /// may show for a frame or two before the loading screen covers it: a name asked for then would wait under the story and
    /// the loading screen, and pop up over the first fight.
    /// </summary>
    public void BIND_OnClickNew()
    {
        if (App.Game.IsChangingState)
            return;
        int slot = Array.IndexOf(App.Game.userManager.UserSlots, null);
        UIManager.ShowUiElement(slot < 0 ? "UserListMenu" : "NewUserMenu", userData: slot);
    }

    public void BIND_OnSettingsClicked() => UIManager.ShowUiElement("SettingsMenu");

    public void BIND_OnCreditsClicked() => UIManager.ShowUiElement("CreditsMenu");

    public void BIND_OnShareClicked() => Open(PageAt(BuildSettings.Current.shareHost, SharePath));

    public void BIND_OnForumClicked() => Open(PageAt(BuildSettings.Current.forumHost, ForumPath));

    public void BIND_OnClickQuit() => OnBack();

    /// <summary>The last profile may have been deleted meanwhile.</summary>
    public override void OnRestore()
    {
        isStarting = false;
        loadUserButton.SceneObject.SetActive(HasUser);
    }

    protected override void WhenEnabled() => Runtime.FocusChanged += OnApplicationFocus;

    protected override void WhenDisabled() => Runtime.FocusChanged -= OnApplicationFocus;

    protected override void OnMenuActive(object userData)
    {
        isStarting = false;
        AudioService.PlayMusic(Music);
        versionText?.Text = App.Version.ToString();
        loadUserButton.SceneObject.SetActive(HasUser);
        shareButton.SetActive(PageAt(BuildSettings.Current.shareHost, SharePath) != null);
        forumButton.SetActive(PageAt(BuildSettings.Current.forumHost, ForumPath) != null);
        CoHelper.NextFrames((HasUser ? loadUserButton : newUserButton).Focus, 2);
        ZLogger.Log("MainMenu LOADED");
        CheckForUpdate();
    }

    protected override void OnBack() => App.QuitWithoutSaving();

    private static Uri? PageAt(string host, string path) =>
        Uri.TryCreate(host.TrimEnd('/') + path, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps
            ? page
            : null;

    private static void Open(Uri? page)
    {
        if (page != null)
            Http.OpenAddress(page.AbsoluteUri);
    }

    private static void CheckForUpdate() => CoHelper.WaitAndDo(null, () => App.Network.CheckUpdated());

    private static void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            CheckForUpdate();
    }
}
