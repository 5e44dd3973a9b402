/*
 * Runs a picture story from loading to callback. ShowCutScene loads the template behind the
 * loading screen and hands the new scene its callback; once started, the scene's TurnPages routine
 * asks MivoManager for page after page. Both the last page and a skip finish in End, which
 * destroys the object and then calls back. The static instance holds the newest story, and
 * creating another destroys the one before.
 */
namespace Vyr;

/// <summary>Plays a picture story: turns its pages until the last has passed or the player skips it.</summary>
public sealed class CutSceneManager : Component
{
    [SoundId] private const string TypingSound = "text";
    private const float LoadingSeconds = 2;
    private const float SettleSeconds = 0.5f;

    private static CutSceneManager? instance;

    [Authored] private bool playOnStart = true;
    [Authored] private SceneObject? defaultFocusedObject;
    [Authored, SoundId] private string? bmg;
    [Authored] private float nextCutWaitTimeInSec = 4;

    private MivoManager mivoManager = null!;
    private Action? endCallback;
    /// <summary>
    /// Holds the last answer of NextMenu; TurnPages stops once it is false.
    /// </summary>
    private bool hasNext = true;
    /// <summary>
    /// True only while IE_PlayCutScene still covers the scene, during which skipping is ignored.
    /// </summary>
    private bool isBehindLoadingScreen;

    public int CurrentSceneIndex { get; private set; }

    public static void ShowCutScene(string sceneName, Action? callback) => CoHelper.StartCo(IE_PlayCutScene(sceneName, callback));

    public void AttachTo(Transform uiContainer)
    {
        Transform.SetParent(uiContainer, keepWorldPose: false);
        Transform.LocalScale = Vector2.One;
    }

    /// <summary>
    /// False too when no menu is active, so TurnPages goes on waiting.
    /// </summary>
    public bool CanNextCut() => mivoManager.CurActiveMenu?.CanNextCut == true;

    public void NextCut()
    {
        hasNext = mivoManager.NextMenu();
        AudioService.StopSound(TypingSound);
        if (hasNext)
        {
            CurrentSceneIndex++;
        }
    }

    /// <summary>
    /// Finishes the page's picture animations at once. Each element's routines are stopped first,
    /// so that none still running can change the visibility set after it.
    /// </summary>
    public void ShowAllPic()
    {
        foreach (MivoElement element in mivoManager.CurActiveMenu?.AnimatedElements ?? [])
        {
            element.StopAllRoutines();
            element.ChangeVisibilityImmediate(true, true);
        }
    }

    /// <summary>
    /// Completes the current page rather than turning it; the turn stays with TurnPages, after its
    /// usual wait.
    /// </summary>
    public void BIND_OnClickNext()
    {
        ShowAllPic();
        mivoManager.CurActiveMenu?.ShowAllText();
    }

    public void BIND_OnClickSkip()
    {
        if (!isBehindLoadingScreen)
        {
            AudioService.StopSound(TypingSound);
            End();
        }
    }

    internal static void ResetStatics() => instance = null;

    protected override void WhenCreated()
    {
        if (instance.Exists())
        {
            instance.SceneObject.Destroy();
        }

        instance = this;
        mivoManager = this.Require<MivoManager>();
        App.Input.NotifyInput += InputOnNotifyInput;
    }

    protected override void WhenStarted()
    {
        if (playOnStart)
        {
            StartRoutine(TurnPages());
        }
    }

    protected override void WhenDestroyed()
    {
        App.Input.NotifyInput -= InputOnNotifyInput;
        // A story that was replaced may be destroyed after its successor has registered, and must
        // not clear the successor's entry.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static Steps IE_PlayCutScene(string sceneName, Action? callback)
    {
        UIHelper.ShowGeneralLoading();
        yield return Wait.Seconds(LoadingSeconds);
        if (Resources.TryLoad<SceneObject>("CutScenes/" + sceneName) is not { } template)
        {
            Log.Error($"There is no cut scene named {sceneName}.");
            // The callback runs even without a scene, so that a caller waiting for the story's end
            // can go on.
            callback?.Invoke();
            yield break;
        }

        CutSceneManager scene = template.Instantiate().Require<CutSceneManager>();
        scene.endCallback = callback;
        scene.isBehindLoadingScreen = true;
        scene.AttachTo(UIManager.GetUiContainer());
        yield return Wait.Seconds(SettleSeconds);
        UIHelper.HideLoading();
        scene.isBehindLoadingScreen = false;
        // Hiding the loading screen gave the focus back to the menu underneath.
        UiFocus.Current = scene.defaultFocusedObject;
    }

    private Steps TurnPages()
    {
        AudioService.PlayMusic(bmg);
        UiFocus.Current = defaultFocusedObject;
        while (hasNext)
        {
            while (!CanNextCut())
            {
                yield return null;
            }

            yield return Wait.Seconds(nextCutWaitTimeInSec);
            NextCut();
        }

        // Reached only when the pages run out; a skip goes straight to End.
        UIHelper.ShowGeneralLoading();
        yield return null;
        // Until then the screen under the story would show through.
        yield return Wait.For(UIHelper.UntilLoadingDrawn());
        End();
    }

    /// <summary>
    /// Unsubscribes at once, without waiting for WhenDestroyed, whose second removal then does
    /// nothing. The callback is taken out of its field before it is called, so it runs at most
    /// once.
    /// </summary>
    private void End()
    {
        App.Input.NotifyInput -= InputOnNotifyInput;
        SceneObject.Destroy();
        (Action? callback, endCallback) = (endCallback, null);
        callback?.Invoke();
    }

    private void InputOnNotifyInput(InputEvent inputEvent)
    {
        if (inputEvent.type == InputEventType.Sumbit)
        {
            BIND_OnClickSkip();
        }
    }
}
