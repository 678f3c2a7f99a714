namespace Brakk.Game;

/// <summary>Where a paid product is handed over.</summary>
public enum Checkout
{
    /// <summary>A card of the shop.</summary>
    Shop,

    /// <summary>A dialog outside the shop, which gives no first-pay bonus.</summary>
    Offer,

    /// <summary>The lobby, for a payment that no screen waits for. It may be from the shop, so it earns the bonus.</summary>
    Recovery,
}
