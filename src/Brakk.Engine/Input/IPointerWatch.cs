namespace Brakk.Engine;

/// <summary>
/// Told of what the pointer takes in, for a program that plays the window from outside and must learn when the game has taken
/// its input. A game that nobody plays so has none, and each event then costs a null check.
/// </summary>
public interface IPointerWatch
{
    /// <summary>A press, move, release or turn of the wheel has been taken in.</summary>
    void Took();

    void Pressed();

    /// <summary>A widget has been tapped; its object's name.</summary>
    void Tapped(string name);
}
