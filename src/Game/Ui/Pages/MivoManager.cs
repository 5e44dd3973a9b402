/*
 * Keeps track of one current page, one current popup and one current side menu, and moves between
 * them. At the start it gathers the holders, picks the first page and hides the others; after
 * that, requests by name or by reference end in shared private methods. A page change either
 * presents the new page at once or leaves that to the SwitchMenu routine, which waits for part of
 * the old page's hiding time. While that routine waits, waitingToSwitch makes OpenMenu ignore
 * requests, and only Back cuts the wait short.
 */
namespace Vyr;

/// <summary>Turns the pages of a cut scene, and opens and closes its popups and side menus.</summary>
public sealed class MivoManager : Component
{
    /// <summary>Fills the three lists from the scene's canvases at the start.</summary>
    public bool AutoFindHolders = true;

    public List<MivoMenu?> AllMenus = [];
    public MivoMenu? CurActiveMenu;
    public bool AnimateFirstMenuAtStart;
    public List<MivoPopup?> AllPopups = [];
    public MivoPopup? CurActivePopup;
    public List<MivoSideMenu?> AllSideMenus = [];
    public MivoSideMenu? CurActiveSideMenu;
    public bool EscIsBack = true;
    public bool DisableBack;

    /// <summary>
    /// True from the start of SwitchMenu until the new page is presented; OpenMenu returns early
    /// meanwhile.
    /// </summary>
    private bool waitingToSwitch;
    private Routine? switchingEnum;

    /// <summary>The last manager created.</summary>
    public static MivoManager? Instance { get; private set; }

    /// <summary>Opens the page after the current one; false when there is none.</summary>
    public bool NextMenu()
    {
        // During a waiting switch CurActiveMenu is already the incoming page, so the next page is
        // counted from that one.
        if (CurActiveMenu?.NextMenu is not { } next)
            return false;
        OpenMenu(next);
        return true;
    }

    /// <summary>
    /// Undoes one layer per call: an open popup first, then a side menu, and only when neither is
    /// open the page itself.
    /// </summary>
    public void Back()
    {
        if (DisableBack)
            return;
        if (CurActivePopup != null)
        {
            ClosePopup();
        }
        else if (CurActiveSideMenu != null)
        {
            CloseSideMenu();
        }
        else if (CurActiveMenu?.PreviousMenu is { } previous)
        {
            // Without clearing the flag OpenMenu would refuse the request, and without stopping
            // the routine the page it was waiting to present would still appear afterwards.
            waitingToSwitch = false;
            switchingEnum?.Stop();
            OpenMenu(previous.SceneObject.Name);
        }
    }

    public void OpenMenu(string name) => OpenMenu(name, page => page.SceneObject.Name == name);

    public void OpenMenu(MivoMenu menu) => OpenMenu(menu.SceneObject.Name, page => page == menu);

    public void OpenSideMenu(string name) => OpenSideMenu(name, side => side.SceneObject.Name == name);

    public void OpenSideMenu(MivoSideMenu sideMenu) => OpenSideMenu(sideMenu.SceneObject.Name, side => side == sideMenu);

    public void CloseSideMenu()
    {
        CurActiveSideMenu?.ChangeVisibility(false);
        CurActiveSideMenu = null;
    }

    public void OpenPopup(string name)
    {
        if (FindPopup(name, "Opening") is { } popup)
            OpenPopup(popup);
    }

    public void OpenPopup(string name, string body, string title)
    {
        if (FindPopup(name, "Opening") is { } popup)
            OpenPopup(popup, body, title);
    }

    public void OpenPopup(MivoPopup popup)
    {
        // The current popup is hidden before the new one is shown, so reopening the same popup
        // leaves it visible.
        ClosePopup();
        popup.ChangeVisibility(true);
        CurActivePopup = popup;
    }

    public void OpenPopup(MivoPopup popup, string body, string title)
    {
        OpenPopup(popup);
        popup.UpdateInformation(body, title);
    }

    public void ClosePopup() => ClosePopup(CurActivePopup);

    public void ClosePopup(MivoPopup? popup)
    {
        popup?.ChangeVisibility(false);
        CurActivePopup = null;
    }

    public void ClosePopup(string name)
    {
        if (FindPopup(name, "Closing") is { } popup)
            ClosePopup(popup);
    }

    /// <summary>
    /// Replaces the three lists as a whole, so entries set by hand are lost when AutoFindHolders is
    /// on.
    /// </summary>
    public void GetAllHolders() => (AllMenus, AllPopups, AllSideMenus) = (GetAllMenus(), GetAllPopups(), GetAllSideMenus());

    /// <summary>
    /// A holder below nested canvases is found once for each of them; Gather keeps only its first
    /// occurrence.
    /// </summary>
    public static List<MivoMenu?> GetAllMenus() => Gather(GetMenusInCanvas);

    public static List<MivoPopup?> GetAllPopups() => Gather(GetPopupsInCanvas);

    public static List<MivoSideMenu?> GetAllSideMenus() => Gather(GetSideMenusInCanvas);

    public static List<MivoMenu?> GetMenusInCanvas(Canvas canvas) => InCanvas<MivoMenu>(canvas);

    public static List<MivoPopup?> GetPopupsInCanvas(Canvas canvas) => InCanvas<MivoPopup>(canvas);

    public static List<MivoSideMenu?> GetSideMenusInCanvas(Canvas canvas) => InCanvas<MivoSideMenu>(canvas);

    internal static void ResetStatics() => Instance = null;

    protected override void WhenCreated() => Instance = this;

    /// <summary>A switch under way ends with the routines when the manager's object is switched off.</summary>
    protected override void WhenDisabled() => waitingToSwitch &= switchingEnum is { IsRunning: true };

    protected override void WhenStarted()
    {
        if (AutoFindHolders)
            GetAllHolders();
        // A page assigned beforehand stays the first one; otherwise the first entry that is not
        // null is taken, and with no pages the value remains null.
        CurActiveMenu ??= AllMenus.Find(page => page != null);
        foreach (var page in AllMenus.OfType<MivoMenu>())
        {
            page.InitializeElements();
            // The first page is hidden here only if it should animate, so that Present then brings
            // it in from the hidden state.
            if (page != CurActiveMenu || AnimateFirstMenuAtStart)
                page.ChangeVisibilityImmediate(false, trivial: true);
            if (page == CurActiveMenu)
                Present(page, page.IgnoreEventsOnInitialization);
        }
    }

    protected override void EachFrame()
    {
        if (EscIsBack && (Input.WasPressed(Key.Escape) || Input.WasPressed(PadButton.B)))
            Back();
    }

    /// <summary>Canvas by canvas, each holder before the holders inside it.</summary>
    private static List<T?> Gather<T>(Func<Canvas, List<T?>> inCanvas)
        where T : MivoHolder => [.. Scenes.FindAll<Canvas>().SelectMany(inCanvas).Distinct()];

    /// <summary>
    /// Inactive objects are included because hidden holders are usually switched off and would
    /// otherwise be missed.
    /// </summary>
    private static List<T?> InCanvas<T>(Canvas canvas)
        where T : MivoHolder => [.. canvas.GetAllInChildren<T>(includeInactive: true)];

    private static void Present(MivoMenu page, bool trivial = false)
    {
        // The object is switched on before Open, which starts the page's display timer as a
        // routine.
        page.SceneObject.SetActive(true);
        page.ChangeVisibility(true, trivial);
        page.Open();
    }

    private void OpenMenu(string name, Func<MivoMenu, bool> isMeant)
    {
        if (waitingToSwitch)
            return;
        if (FindPage(isMeant) is not { } page)
        {
            Log.Error($"There's no menu named \"{name}\" inside Menu Manager's \"All Menus\"  list.");
            return;
        }

        var old = CurActiveMenu;
        // Only a positive SwitchAfter on the page being left delays the new one; with zero, or
        // with no current page, the new page is presented at once and overlaps the old one's
        // hiding.
        if (old is { SwitchAfter: > 0 })
        {
            switchingEnum?.Stop();
            switchingEnum = StartRoutine(SwitchMenu(old, page));
        }
        else
            Present(page);
        // Must be set before the old page hides: MivoMenu.ChangeElements looks up the current
        // page's shared elements to decide which ones stay up.
        CurActiveMenu = page;
        // Opening the current page again only presents it anew; hiding it here would undo that.
        if (old != page)
            old?.ChangeVisibility(false);
    }

    private Steps SwitchMenu(MivoMenu old, MivoMenu page)
    {
        waitingToSwitch = true;
        // If the old page hides in 0.8 seconds and its SwitchAfter is 0.5, the new page comes
        // after 0.4 seconds.
        yield return Wait.Seconds(old.GetAllHidingTime() * old.SwitchAfter);
        Present(page);
        waitingToSwitch = false;
    }

    /// <summary>
    /// The search ends at the first match, so an empty entry is reported only when it stands before
    /// the wanted page.
    /// </summary>
    private MivoMenu? FindPage(Func<MivoMenu, bool> isMeant) => AllMenus.Find(page =>
    {
        if (page == null)
            Log.Error("Found an empty element in the menu's list, please make sure there's no empty elements");
        return page != null && isMeant(page);
    });

    private void OpenSideMenu(string name, Func<MivoSideMenu, bool> isMeant)
    {
        // OfType drops empty entries without a message, unlike the page search.
        var meant = AllSideMenus.OfType<MivoSideMenu>().Where(isMeant).ToList();
        if (meant.Count == 0)
        {
            Log.Error($"There's no side menu named \"{name}\" inside Menu Manager's  \"All Side Menus\" list.");
            return;
        }
        // Every match is shown, but only the last becomes current, and so only that one is closed
        // by Back or CloseSideMenu.
        meant.ForEach(side => side.ChangeVisibility(true));
        if (CurActiveSideMenu != meant[^1])
            CloseSideMenu();
        CurActiveSideMenu = meant[^1];
    }

    /// <summary>
    /// The action only words the error message; callers get null for an unknown name and then do
    /// nothing.
    /// </summary>
    private MivoPopup? FindPopup(string name, string action)
    {
        var popup = AllPopups.Find(candidate => candidate?.SceneObject.Name == name);
        if (popup == null)
        {
            Log.Error($"{action} Pop-up faild. Couldn't find a pop-up with the name {name}. "
                + "Please make sure its listed in the Pop-ups list.");
        }
        return popup;
    }
}
