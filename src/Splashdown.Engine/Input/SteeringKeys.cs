namespace Splashdown.Engine.Input;

/// <summary>
/// Which keys steer and pause. Left and Right are the player's to rebind; A and D steer too unless
/// one of them is bound to something else, so a binding never steers both ways at once.
/// </summary>
public sealed class SteeringKeys
{
    public Key Left { get; set; } = Key.Left;
    public Key Right { get; set; } = Key.Right;
    /// <summary>Pauses a ride, as Esc always does as well.</summary>
    public Key Pause { get; set; } = Key.Escape;

    public bool LeftHeld(InputState input) =>
        input.IsHeld(Left) || (input.IsHeld(Key.A) && !IsBound(Key.A, except: Left));

    public bool RightHeld(InputState input) =>
        input.IsHeld(Right) || (input.IsHeld(Key.D) && !IsBound(Key.D, except: Right));

    public bool PausePressed(InputState input) => input.WasPressed(Key.Escape) || input.WasPressed(Pause);

    private bool IsBound(Key key, Key except) =>
        (Left == key && except != Left) || (Right == key && except != Right) || Pause == key;
}
