using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>
/// Left on, the game's offer switches would open an offer every two minutes, and in place of the map that a mode returns to.
/// So the host turns one on for a single lobby entry after every so many quick games, packs and ship parts in turn.
/// </summary>
public sealed class OfferPacing
{
    public const int QuickGamesPerOffer = 10;

    private int quickGames;
    private string? switchedOn;

    /// <summary>Follows the game by its analytics events.</summary>
    public void Hear(string name, string payload)
    {
        if (name == nameof(EventType.QuickGameStart) && ++quickGames % QuickGamesPerOffer == 0)
        {
            switchedOn = quickGames / QuickGamesPerOffer % 2 == 1 ? "SetIsBenefitAutoShow" : "SetIsGiftAutoShow";
            Host.Send(nameof(PlatformSetting), switchedOn, "true");
        }
        else if ((name, payload) is (nameof(EventType.Advertisement), nameof(AdType.MainStart)) && switchedOn != null)
        {
            Host.Send(nameof(PlatformSetting), switchedOn, "false");
            switchedOn = null;
        }
    }
}
