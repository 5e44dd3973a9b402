namespace Vyr;

/// <summary>Shows and hides every screen by name, and keeps the stack of open menus that input is offered to.</summary>
public sealed partial class UIManager : Component
{
    private static readonly List<UiBaseMenu> menuStack = [];
    private static UIManager? instance;
    private static SceneObject? currentlySelectedObject;

    [Authored] private Graphic? backGround;
    [Authored] private List<UiElementData> elementDatas = [];
    [Authored] private float cooldownTime = 0.2f;

    private readonly Dictionary<string, UIElement> uiElementRegistry = [];
    private readonly HashSet<string> wanted = [];
    private readonly Dictionary<string, UiElementData> elementDataMap = [];
    private float lastShowTime;

    /// <summary>Whether element animations run on real time.</summary>
    public static bool isTimeScaleIndependent { get; set; } = true;

    public static UIManager Instance =>
        instance.IfExists() ?? Scenes.Find<UIManager>() ?? new SceneObject("UIManager").Add<UIManager>();

    /// <summary>The open menus, bottom first.</summary>
    public static IReadOnlyList<UiBaseMenu> MenuStack => menuStack;

    public static UiBaseMenu? TopMenu => menuStack.Count > 0 ? menuStack[^1] : null;

    public static IEnumerable<string> ElementNames => Instance.elementDataMap.Keys;

    /// <summary>Whether the last request for the element was a show.</summary>
    public static bool IsShowRequested(string elementName) => Instance.wanted.Contains(elementName);

    /// <summary>Whether a show of the element is on its way and the element not yet drawn.</summary>
    public static bool IsComing(string elementName) =>
        Instance.latestShows.GetValueOrDefault(elementName) is { IsRunning: true } || GetUiElement(elementName) is { IsComing: true };

    public static bool IsCooldown() => Time.Now - Instance.lastShowTime <= Instance.cooldownTime;

    public static Transform GetUiContainer() => Instance.Transform;

    /// <summary>
    /// For shows that a player asks for: one that follows another too closely is dropped, and gives no routine.
    /// </summary>
    public static Routine? ShowUiElement(
        string elementName, bool instantAction = false, object? userData = null, Action<UIElement>? callback = null)
    {
        if (IsCooldown())
            return null;
        Instance.lastShowTime = Time.Now;
        return ShowUiElementWithoutCooldown(elementName, instantAction, userData, callback);
    }

    /// <summary>For shows that the game's flow depends on.</summary>
    public static Routine ShowUiElementWithoutCooldown(
        string elementName, bool instantAction = false, object? userData = null, Action<UIElement>? callback = null) =>
        Instance.StartShow(elementName, instantAction, userData, callback);

    /// <summary>Loads the scene that holds the element, unless it is loaded, and leaves its screens hidden until they are shown.</summary>
    public static Routine? LoadUiElement(string elementName) => Instance.LoadSceneOf(elementName);

    /// <summary>Puts a menu on the stack unseen; it appears when the menus above it close.</summary>
    public static Routine PushUiElement(string elementName, Action<UiBaseMenu>? callback = null) =>
        Instance.StartRoutine(Instance.IE_PushUiElement(elementName, callback));

    public static void HideUiElement(
        string elementName, bool instantAction = false, bool shouldDisable = true, bool showTop = true)
    {
        Instance.wanted.Remove(elementName);
        if (GetUiElement(elementName) is not { } element)
        {
            // A screen of a scene that has not been loaded yet has never been shown, so there is nothing to hide.
            if (Instance.GetElementData(elementName) is null)
                Log.Warning("Not able to find " + elementName);
            return;
        }
        if (element.Get<UiBaseMenu>() is { } menu && menuStack.Contains(menu))
            TakeOffStack(menu);
        if (element.SceneObject.IsActive)
            element.Hide(instantAction, shouldDisable);
        if (showTop)
            BringBackTop();
    }

    /// <summary>The element of that name, once its scene has been loaded.</summary>
    public static UIElement? GetUiElement(string elementName)
    {
        if (Instance.uiElementRegistry.TryGetValue(elementName, out var element))
            return element;
        if (Instance.GetElementData(elementName) is { } data
            && GetUiContainer().Find(data.GetPath())?.Get<UIElement>() is { } found)
            return Instance.uiElementRegistry[elementName] = found;
        return null;
    }

    /// <summary>Locks or unlocks the menu under the top one, if it has a canvas group.</summary>
    public static void EnableTopNextMenu(bool v) => GetNextTopMenu()?.SetInteractive(v);

    public static void Focus(SceneObject? target)
    {
        UiFocus.Current = currentlySelectedObject = target;
        SetTopMenuFocusedObject(target);
    }

    public static void SetTopMenuFocusedObject(SceneObject? target) => TopMenu?.currentFocusedObject = target;

    public static void ShowBackGround(bool show) => Instance.backGround?.Enabled = show;

    internal static void ResetStatics()
    {
        menuStack.Clear();
        instance = null;
        currentlySelectedObject = null;
        isTimeScaleIndependent = true;
    }

    protected override void WhenCreated()
    {
        instance = this;
        SceneObject.KeepAcrossLoads();
        foreach (var data in elementDatas)
            elementDataMap[data.name] = data;
    }

    protected override void WhenStarted() => App.Input.NotifyInput += InputOnNotifyInput;

    protected override void WhenDestroyed() => App.Input.NotifyInput -= InputOnNotifyInput;

    protected override void EachFrame()
    {
        if (UiFocus.Current != currentlySelectedObject)
            Focus(UiFocus.Current);
    }

    private static UiBaseMenu? GetNextTopMenu() => menuStack.Count > 1 ? menuStack[^2] : null;

    private static void InputOnNotifyInput(InputEvent inputEvent)
    {
        // A menu that lets the event through may still have closed itself and others.
        for (int i = menuStack.Count - 1; i >= 0; i = Math.Min(i, menuStack.Count) - 1)
        {
            if (menuStack[i].OnInputEvent(inputEvent))
                return;
        }
    }

    private static void PutOnStack(UiBaseMenu? menu)
    {
        if (menu is { isEmbeddedElement: false } && !menuStack.Contains(menu))
            menuStack.Insert(menuStack.FindLastIndex(below => below.SortingOrder <= menu.SortingOrder) + 1, menu);
    }

    private static void TakeOffStack(UiBaseMenu menu)
    {
        menu.OnHide();
        menuStack.Remove(menu);
        if (TopMenu?.currentFocusedObject.IfExists() is { } focused)
            Focus(focused);
    }

    private static void RestoreUiElement(UiBaseMenu menu) => menu.OnRestore();

    private static void BringBackTop()
    {
        if (TopMenu is not { } top)
            return;
        if (top.SceneObject.IsActive)
            RestoreUiElement(top);
        else
            Instance.StartRoutine(IE_ShowWhileStacked(top));
    }

    private UiElementData? GetElementData(string elementName) => elementDataMap.GetValueOrDefault(elementName);
}

/// <summary>Where an element is found: the menu scene that holds it, and its path below the manager.</summary>
public sealed class UiElementData
{
    public string name = "";
    public string path = "";
    public string scene = "";

    public string GetPath() => path.Length > 0 ? path : name;
}
