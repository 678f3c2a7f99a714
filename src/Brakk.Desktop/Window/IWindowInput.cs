namespace Brakk.Desktop;

/// <summary>What the player does with the mouse and keys, and what becomes of the window, on its way to the world.</summary>
internal interface IWindowInput : IDisposable
{
    /// <summary>Hands what has arrived to the current world.</summary>
    /// <returns>Whether anything had arrived.</returns>
    bool Deliver(Letterbox box);
}
