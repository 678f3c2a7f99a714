namespace Brakk.Desktop;

/// <summary>A question or a notice that the host puts over the game.</summary>
/// <param name="Name">The start of its text keys: "Host_Pay" has the title "Host_PayTitle" and the text "Host_PayText".</param>
/// <param name="Icon">The picture beside the text.</param>
/// <param name="ConfirmKey">The text of the button that agrees.</param>
public sealed record HostPrompt(string Name, string Icon, string ConfirmKey)
{
    /// <summary>The text of the button that declines; a notice has none.</summary>
    public string? CancelKey { get; init; }

    /// <summary>Fills the "{0}" of the text.</summary>
    public string Detail { get; init; } = "";

    /// <summary>It stands in for something real, and says so.</summary>
    public bool IsSimulation { get; init; }

    /// <summary>Told once whether the player agreed.</summary>
    public Action<bool>? OnAnswer { get; init; }
}
