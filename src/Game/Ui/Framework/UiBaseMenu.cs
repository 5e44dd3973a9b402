namespace Vyr;

/// <summary>
/// The logic of a screen. Its element calls the <c>MBM_</c> methods; a screen overrides the hooks that it needs.
/// </summary>
public abstract class UiBaseMenu : Component
{
    /// <summary>The screen lives inside another and never goes on the menu stack.</summary>
    public bool isEmbeddedElement;

    public bool canBack = true;
    [SoundId] public string popupAudioID = "";
    public SceneObject? defaultFocusedObject;
    [Transient] public SceneObject? currentFocusedObject;

    private SceneObject? focusWhenShown;
    private bool inited;
    private UIElement? uiElement;

    public UIElement Element => uiElement ??= this.Require<UIElement>();
    public int SortingOrder => this.Require<Canvas>().SortingOrder;

    /// <summary>True from activation to the end of the hide.</summary>
    public bool IsInited => inited;

    public void Hide(bool instantAction = false) => UIManager.HideUiElement(SceneObject.Name, instantAction);

    public void HideWithoutShowTop(bool instantAction = false) =>
        UIManager.HideUiElement(SceneObject.Name, instantAction, showTop: false);

    public void MBM_MenuActive(object userData)
    {
        // It may have been closed while it lay locked under another menu.
        SetInteractive(true);
        focusWhenShown = UiFocus.Current;
        UIManager.EnableTopNextMenu(false);
        AudioService.PlaySound(popupAudioID);
        OnMenuActive(userData);
        inited = true;
    }

    public void MBM_InStart() => OnInStart();

    public void MBM_InEnd()
    {
        if (defaultFocusedObject != null)
            CoHelper.NextFrames(FocusDefault, 2);
        OnInEnd();
    }

    public void MBM_OutStart()
    {
        if (inited)
            OnOutStart();
    }

    public void MBM_OutEnd()
    {
        if (!inited)
            return;
        OnOutEnd();
        inited = false;
    }

    /// <summary>Offered every input event while the screen is on the stack; true keeps it from the menus below.</summary>
    public virtual bool OnInputEvent(InputEvent inputEvent)
    {
        if (!canBack || inputEvent.type is not (InputEventType.Cancel or InputEventType.JoyStickB))
            return false;
        OnBack();
        return true;
    }

    /// <summary>The manager is about to take the screen off the stack.</summary>
    public virtual void OnHide() => UIManager.EnableTopNextMenu(true);

    /// <summary>The screen is the top one again.</summary>
    public virtual void OnRestore()
    {
    }

    internal void SetInteractive(bool interactive)
    {
        if (this.Get<CanvasGroup>() is { } group)
            group.Interactable = group.BlocksPointer = interactive;
    }

    /// <summary>Whether it is one of the events that a dialog keeps from the menus under it without acting on it.</summary>
    protected static bool IsSwallowedByDialogs(InputEvent inputEvent) =>
        inputEvent.type is InputEventType.Sumbit or InputEventType.JoyStickL1 or InputEventType.JoyStickR1;

    protected override void WhenCreated() => OnAwake();

    protected virtual void OnAwake()
    {
    }

    /// <param name="userData">What the show was given, or the empty text.</param>
    protected virtual void OnMenuActive(object userData)
    {
    }

    protected virtual void OnInStart()
    {
    }

    protected virtual void OnInEnd()
    {
    }

    protected virtual void OnOutStart()
    {
    }

    protected virtual void OnOutEnd()
    {
    }

    protected virtual void OnBack() => Hide();

    /// <summary>Leaves the focus alone when a quick player has already moved it within the screen.</summary>
    private void FocusDefault()
    {
        if (!(UiFocus.Current is { IsActive: true } focused
            && focused != focusWhenShown && focused.Transform.IsWithin(Transform)))
            UiFocus.Current = defaultFocusedObject;
    }
}

/// <summary>A pane of a tabbed menu, which leaves all input to that menu.</summary>
public abstract class UiBaseTabPane : UiBaseMenu
{
    public override bool OnInputEvent(InputEvent inputEvent) => false;
}
