/*
 * Turns the countable goods of a profile into one value, so that a test can take it before an
 * action and compare the difference afterwards with an expected record.
 */
namespace Brakk.Tests;

/// <summary>All that can be bought, counted in a profile.</summary>
public sealed record Wealth(int Gold = 0, int Gems = 0, int Spares = 0, int Parts = 0, int Pages = 0, int MonthCards = 0)
{
    public static Wealth Of(PlayerDataParam profile) => new(
        profile.PlayerInfo.Gold,
        profile.PlayerInfo.Gem,
        profile.PlayerInfo.Part,
        profile.BrakkPool.Hull!.Count + profile.BrakkPool.Weapon!.Count + profile.BrakkPool.Item!.Count,
        profile.SkillData.SkillList!.Sum(skill => skill.SkillPieceNum),
        profile.ShopGiftData.IsBuyMonthCard ? 1 : 0);

    public Wealth GainIn(PlayerDataParam profile)
    {
        // Later minus earlier: spending 5 gems gives Gems -5, and goods left alone stay at the
        // default 0.
        Wealth now = Of(profile);
        return new(
            now.Gold - Gold, now.Gems - Gems, now.Spares - Spares, now.Parts - Parts,
            now.Pages - Pages, now.MonthCards - MonthCards);
    }
}
