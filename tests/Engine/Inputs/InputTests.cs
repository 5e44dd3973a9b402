namespace Vyr.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void APressOrATapWithinOneFrameIsSeenOnce()
    {
        Input.Set(Key.Space, true);
        Input.Set(Key.Space, false);
        Input.SetTouch(3, Vector2.One, true);
        Input.SetTouch(3, Vector2.One, false);
        Input.SetTouch(4, Vector2.One, true);
        Assert.True(Input.WasPressed(Key.Space) && Input.WasReleased(Key.Space) && !Input.IsHeld(Key.Space));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began], Input.Touches.Select(touch => touch.Phase));

        Step();

        Assert.False(Input.AnyPressed);
        Assert.Equal([new Touch(4, Vector2.One, TouchPhase.Held)], Input.Touches);
    }

    [Fact]
    public void LosingTheFocusLetsGoOfEverything()
    {
        Input.Set(Key.W, true);
        Input.Set(MouseButton.Left, true);
        Input.SetSticks(Vector2.UnitX, Vector2.Zero);
        Step();

        Runtime.SetFocus(false);

        Assert.True(Input.WasReleased(Key.W) && Input.WasReleased(MouseButton.Left) && !Input.IsHeld(Key.W));
        Assert.Equal(Vector2.Zero, Input.LeftStick);
    }
}
