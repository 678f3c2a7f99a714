using System.Text.Json.Nodes;
using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>
/// Stands in for the phone application around the game. Payments and videos are simulated by a prompt in the window;
/// analytics and reminders go to the log. Every answer arrives on a later frame.
/// </summary>
public sealed class DesktopHost : IHost
{
    private const string Success = "Success";
    private const string Cancelled = "Cancel";
    private const string Failed = "Fail";

    private readonly OfferPacing offers = new();
    private JsonNode? product;

    /// <summary>Must be set before the game's first frame.</summary>
    public HostSettings? Settings { get; set; }

    public PromptQueue Prompts { get; } = new();

    public void Call(string method, params object[] arguments)
    {
        switch (method, arguments)
        {
            case ("Login", [string]):
                LogIn();
                break;
            case ("SetPayInfo", [string record]):
                product = JsonNode.Parse(record);
                break;
            case ("Pay", [int, string receiver, string callback]):
                AskToPay(receiver, callback);
                break;
            case ("ShowChangeLeagueOppoVideoAd" or "ShowUpgradeChestVideoAd" or "ShowReduceChestTimeVideoAd"
                or "ShowChangeEnemyVideoAd" or "ShowChallengeProductSpeedupVideoAd", [string receiver, string callback]):
                Prompts.Show(HostPrompts.Video(watched => Host.Send(receiver, callback, watched ? Success : Cancelled)));
                break;
            case ("OnExitGame", []):
                AskToQuit();
                break;
            case ("OnMoreGame", []):
                Prompts.Show(HostPrompts.MoreGames());
                break;
            case ("OnAboutInfo", []):
                Prompts.Show(HostPrompts.About());
                break;
            case ("SendEvent" or "PayEvent" or "SetCurZoneId" or "JustInit" or "ADInit" or "PushNitification"
                or "ClearNitification", _):
                Log.Info($"Host: {method} {string.Join(' ', arguments)}".TrimEnd());
                if (method == "SendEvent" && arguments is [string name, string payload] && Settings is { ShowsOffers: true })
                    offers.Hear(name, payload);
                if (method == "SetCurZoneId")
                    ReportDamage();
                break;
            default:
                throw new MissingMethodException($"The host has no method {method} with {arguments.Length} such arguments");
        }
    }

    // The host knows no accounts of its own, and with an empty answer the game takes the device for the player.
    private void LogIn()
    {
        foreach ((string method, string text) in Settings?.Messages() ?? [])
            Host.Send(nameof(PlatformSetting), method, text);
        Host.Send(nameof(AndroidSDKManage), "LoginCallback", "");
    }

    // Not before the game has logged in: until then, it has not settled where its texts come from.
    private void ReportDamage()
    {
        if (Settings?.DamagedDatabasePath is not { } keptAs)
            return;

        Settings = Settings with { DamagedDatabasePath = null };
        Prompts.Show(HostPrompts.DamagedDatabase(keptAs));
    }

    private void AskToPay(string receiver, string callback)
    {
        JsonNode record = product ?? throw new InvalidOperationException("There is no product record to pay for");
        product = null;
        Prompts.Show(HostPrompts.Payment($"{record["Product_Price"]}", isPaid =>
        {
            if (!isPaid)
                Host.Send(receiver, callback, Cancelled);
            else if (Settings?.TellOfOrder is { } tell)
                Settle(tell($"{record["Role_Id"]}", $"{record["Product_Name"]}"), receiver, callback);
            else
                Host.Send(receiver, callback, Success);
        }));
    }

    // The server stores the order while the frames go on; the answer follows on the frame after it is stored.
    private static void Settle(Task order, string receiver, string callback)
    {
        World world = World.Current;
        IDisposable waiting = Background.Begin();
        order.ContinueWith(
            stored =>
            {
                world.Post(() =>
                {
                    if (stored.Exception is { } problem)
                        Log.Error($"The server did not take the order: {problem.GetBaseException().Message}");
                    Host.Send(receiver, callback, stored.IsCompletedSuccessfully ? Success : Failed);
                });
                waiting.Dispose();
            },
            TaskScheduler.Default);
    }

    // The back key asks for this, so over an open prompt it means "back out of that".
    private void AskToQuit()
    {
        if (Prompts.Open != null)
        {
            Prompts.Answer(false);
            return;
        }

        Prompts.Show(HostPrompts.Exit(isSure =>
        {
            if (isSure)
                World.Current.RequestQuit();
        }));
    }
}
