namespace Brakk.Game;

/// <summary>The busy overlay.</summary>
public sealed class WaitPanel : Component
{
    private int showTimes;

    public static WaitPanel? Instance => Current<WaitPanel>.Value;

    public void Init() => Current<WaitPanel>.Value = this;

    public void Show() => showTimes++;

    public bool IsShow() => showTimes > 0;

    /// <summary>
    /// Ends the overlay however often it was shown, for when the answers it waits for will never come. Input and the dimmer go
    /// back to what the screen on top needs.
    /// </summary>
    public void TakeDown() => showTimes = 0;
}
