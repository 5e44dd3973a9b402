namespace Vyr.Engine.Ui;

/// <summary>Cuts everything below it to its rectangle, for the eye and for the pointer.</summary>
public class Mask : UiComponent;
