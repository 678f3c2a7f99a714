/*
 * Makes the prompts that DesktopHost puts into its PromptQueue. Questions have a cancel key and
 * hand the player's choice to the caller's callback, while notices have neither and simply close.
 * Each name needs its title and text among the game's texts, because HostPromptTemplate derives
 * both keys from it.
 */
using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>All that the host ever says.</summary>
internal static class HostPrompts
{
    public static HostPrompt Payment(string price, Action<bool> onAnswer) => new("Host_Pay", "heap_gem_3", "Host_PayConfirm")
    {
        CancelKey = "Host_Cancel",
        Detail = price,
        IsSimulation = true,
        OnAnswer = onAnswer,
    };

    public static HostPrompt Video(Action<bool> onAnswer) => new("Host_Video", "icon_video", "Host_VideoConfirm")
    {
        CancelKey = "Host_Cancel",
        IsSimulation = true,
        OnAnswer = onAnswer,
    };

    public static HostPrompt Exit(Action<bool> onAnswer) => new("Host_Exit", "overlay_wheel", "Host_ExitConfirm")
    {
        CancelKey = "Host_ExitCancel",
        OnAnswer = onAnswer,
    };

    public static HostPrompt About() =>
        new("Host_About", "icon_app", "Host_Ok") { Detail = NetWorkConfigData.Instance.programVersion };

    /// <summary>
    /// Only the file name is shown: "server/old.db" gives "old.db".
    /// </summary>
    public static HostPrompt DamagedDatabase(string keptAs) =>
        new("Host_Damaged", "guide_parrot", "Host_Ok") { Detail = Path.GetFileName(keptAs) };

    public static HostPrompt MoreGames() => new("Host_More", "guide_parrot", "Host_Ok");
}
