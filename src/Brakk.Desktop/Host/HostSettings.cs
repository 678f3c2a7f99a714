namespace Brakk.Desktop;

/// <summary>What the <see cref="DesktopHost"/> tells the game when it logs in.</summary>
public sealed record HostSettings
{
    public required ServerAddress Gate { get; init; }

    public required string MaintenanceUrl { get; init; }

    /// <summary>Null leaves the content update off.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>Offers open by themselves now and then: see <see cref="OfferPacing"/>.</summary>
    public bool ShowsOffers { get; init; }

    /// <summary>
    /// Tells the game server of a paid order, by account id and product name, and so leaves the success of a purchase to the
    /// server's push. It completes once the order is stored; nobody waits for it on the game's thread. When null, the host's own
    /// answer decides and no order exists.
    /// </summary>
    public Func<string, string, Task>? TellOfOrder { get; init; }

    /// <summary>Where the local server has put a damaged database aside at this start; the player is told of it.</summary>
    public string? DamagedDatabasePath { get; init; }

    /// <summary>The settings messages, as method and text.</summary>
    internal IEnumerable<(string Method, string Text)> Messages() =>
    [
        ("SetChannelID", "desktop"),
        ("SetZoneId", "Local"),
        ("SetNetworkHost", Gate.Host),
        ("SetNetworkPort", $"{Gate.Port}"),
        ("SetBackenInfoServerUrl", MaintenanceUrl),
        ("SetIsOpenUpdateAssets", $"{ContentUrl != null}"),
        ("SetHotfixAssetServer", ContentUrl ?? ""),
        ("SetShowMoreGame", "true"),
        ("SetShowAboutInfo", "true"),
        ("SetTrunOnCommunitySdk", "false"),
        ("SetIsEnableActivity", "true"),
        ("SetIs30PayVisiable", "true"),
        ("SetIsBenefitAutoShow", "false"),
        ("SetIsGiftAutoShow", "false"),
        ("SetIsShowShopSecondSure", "true"),
        ("SetIsUseSDKPayCallback", $"{TellOfOrder == null}"),
        ("SetPayType", "simulated"),
    ];
}
