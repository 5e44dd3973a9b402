namespace Vyr;

// The routines that load a menu scene on first use and then show or push one of its elements.
public sealed partial class UIManager
{
    private readonly Dictionary<string, Routine> sceneLoads = [];
    private readonly Dictionary<string, int> showTurns = [];
    private readonly Dictionary<string, Routine> latestShows = [];

    /// <summary>Gives the element a frame to start in. A hide that ends meanwhile must not swallow the show.</summary>
    private static Steps IE_Activate(UIElement element)
    {
        do
        {
            element.SceneObject.SetActive(true);
            yield return null;
        }
        while (!element.SceneObject.ActiveSelf);
    }

    /// <summary>Shows a pushed menu, unless it is closed in the meantime, as when a game state closes several in a row.</summary>
    private static Steps IE_ShowWhileStacked(UiBaseMenu menu)
    {
        yield return null;
        if (!menuStack.Contains(menu))
            yield break;
        yield return Wait.For(IE_Activate(menu.Element));
        if (menuStack.Contains(menu))
            menu.Element.Show(instantAction: true, userData: null);
        else if (!menu.Element.isVisible)
            menu.SceneObject.SetActive(false);
    }

    /// <summary>Only a show still on its way is kept, for a show that it overtakes to wait for.</summary>
    private Routine StartShow(string elementName, bool instantAction, object? userData, Action<UIElement>? callback)
    {
        var turn = showTurns[elementName] = showTurns.GetValueOrDefault(elementName) + 1;
        var show = StartRoutine(Forgotten(elementName, turn, IE_ShowUiElement(elementName, turn, instantAction, userData, callback)));
        if (show.IsRunning)
            latestShows[elementName] = show;
        return show;
    }

    /// <summary>Lets go of the latest show of an element once it has ended, however it ended.</summary>
    private Steps Forgotten(string elementName, int turn, Steps show)
    {
        try
        {
            yield return Wait.For(show);
        }
        finally
        {
            if (showTurns[elementName] == turn)
                latestShows.Remove(elementName);
        }
    }

    private Steps IE_ShowUiElement(string elementName, int turn, bool instantAction, object? userData, Action<UIElement>? callback)
    {
        wanted.Add(elementName);
        if (LoadSceneOf(elementName) is { } load)
            yield return load;
        if (GetUiElement(elementName) is not { } element)
            yield break;

        yield return null;
        yield return Wait.For(IE_Activate(element));

        // A later show of the element, asked for while this one was on its way, shows its own data, as a fight's end
        // does over a banner that was still coming; this one ends with it.
        if (showTurns[elementName] != turn)
        {
            if (latestShows.GetValueOrDefault(elementName) is { } latest)
                yield return latest;
            yield break;
        }

        // A hide that was asked for while the show was on its way has the last word. A hide already running
        // ends by itself and tells its screen.
        if (!wanted.Contains(elementName))
        {
            if (!element.isVisible && !element.IsLeaving)
                element.SceneObject.SetActive(false);
            yield break;
        }

        PutOnStack(element.Get<UiBaseMenu>());
        if (element.SceneObject.IsActive)
            element.Show(instantAction, userData);
        callback?.Invoke(element);
    }

    private Steps IE_PushUiElement(string elementName, Action<UiBaseMenu>? callback)
    {
        if (LoadSceneOf(elementName) is { } load)
            yield return load;
        if (GetUiElement(elementName)?.Get<UiBaseMenu>() is not { } menu)
            yield break;

        PutOnStack(menu);
        callback?.Invoke(menu);
    }

    /// <summary>
    /// The load to wait for, which may be one that another request began; none when there is nothing to load. The host is told
    /// again of the sheets of a loaded scene whose screen comes back, since another scene that loaded alone may have had it let
    /// go of them.
    /// </summary>
    private Routine? LoadSceneOf(string elementName)
    {
        if (GetElementData(elementName) is not { } data)
            return null;
        if (GetUiElement(elementName) is { } element)
        {
            if (!element.SceneObject.ActiveSelf)
                Scenes.Expect(data.scene);
            return null;
        }
        if (!sceneLoads.TryGetValue(data.scene, out var load))
            sceneLoads[data.scene] = load = StartRoutine(IE_LoadScene(data.scene));
        return load;
    }

    private Steps IE_LoadScene(string scene)
    {
        // Adopted in the frame of the load, before a level that replaces all scenes could take the screens with it.
        yield return null;
        Scenes.Load(scene, additive: true);
        var root = Scenes.RootsOf(scene)[0];
        foreach (var screen in root.Transform.Children.Reverse().ToList())
            screen.SetParent(Transform, keepWorldPose: false);
        root.Destroy();
        yield return null;

        foreach (var missing in elementDatas.Where(data => data.scene == scene && GetUiElement(data.name) == null))
            Log.Warning($"The scene {scene} does not hold {missing.GetPath()}.");
    }
}
