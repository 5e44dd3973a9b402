/*
 * Checks how Input turns raw key, button, touch and stick changes into held, pressed and released
 * states. Changes set between two steps add up within one frame, and Step ends that frame.
 * Suspension and loss of focus both let go of everything, but only suspension restores what is
 * still held.
 */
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

        // The new frame drops the ended touch and turns the one that began into a held one.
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

    [Fact]
    public void WhatIsStillHeldWhenASuspensionEndsCountsAsHeldButNotAsPressed()
    {
        Input.Set(Key.W, true);
        Input.Set(Key.D, true);
        Input.Set(MouseButton.Left, true);
        Step();

        Input.IsSuspended = true;
        Assert.True(Input.WasReleased(Key.W) && !Input.IsHeld(Key.W) && !Input.IsHeld(MouseButton.Left));
        // Changes made during the suspension are hidden but still tracked: D goes up, Space and
        // the pad button go down.
        Input.Set(Key.D, false);
        Input.Set(Key.Space, true);
        Input.Set(PadButton.A, true);
        Step();
        Assert.False(Input.IsHeld(Key.Space) || Input.AnyPressed);

        Input.IsSuspended = false;

        Assert.True(Input.IsHeld(Key.W) && Input.IsHeld(MouseButton.Left) && Input.IsHeld(Key.Space) && Input.IsHeld(PadButton.A));
        // D went up unseen, so no release is reported for it afterwards.
        Assert.False(Input.IsHeld(Key.D) || Input.AnyPressed || Input.WasReleased(Key.D));
        Input.Set(Key.W, false);
        Assert.True(Input.WasReleased(Key.W));
    }

    [Fact]
    public void LosingTheFocusDuringASuspensionForgetsTheKeysHeldBeforeIt()
    {
        Input.Set(Key.W, true);
        Input.IsSuspended = true;
        // Losing focus clears the tracked keys too, so W does not return when the suspension ends.
        Runtime.SetFocus(false);
        Runtime.SetFocus(true);

        Input.IsSuspended = false;

        Assert.False(Input.IsHeld(Key.W));
    }
}
