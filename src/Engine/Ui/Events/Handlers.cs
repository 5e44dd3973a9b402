namespace Vyr.Engine.Ui;

// A pointer event goes to the nearest object, from the one that was hit upwards, that has an enabled handler for it,
// and there to every such handler.

/// <summary>Told when a pointer is pressed on the object, which then owns that pointer until it is released.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the pointer that was pressed on the object is released, wherever it is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a pointer is pressed and released on the object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a pointer moves onto the object or anything below it.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when a pointer leaves the object and everything below it.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told whenever a pointer that was pressed on the object moves.</summary>
public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over the object; positive is away from the player.</summary>
public interface IWheel
{
    void OnWheel(float notches);
}

/// <summary>Told when the object gains and loses the focus.</summary>
public interface IFocusHandler
{
    void OnFocus();

    void OnBlur();
}

/// <summary>Told when Enter or the gamepad's A is pressed while the object has the focus.</summary>
public interface ISubmit
{
    void OnSubmit();
}

/// <summary>Offered a direction key before it moves the focus; true keeps the focus where it is.</summary>
public interface INavigate
{
    bool OnNavigate(Vector2 direction);
}
