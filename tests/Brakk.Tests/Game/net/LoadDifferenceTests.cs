using Brakk.Content;
using Brakk.Game;
using static Brakk.Tests.WorkshopGame;

namespace Brakk.Tests;

/// <summary>A game and a server that weigh the anchor differently: 3 in the game as shipped, 8 on the server.</summary>
public sealed class LoadDifferenceTests
{
    private static readonly ShipLoad HeavyAnchor = ShipLoad.Of(name =>
    {
        string text = GameTableText.Of(TableSource.Load(name), "EN_GB");
        return name == "WeaponData" ? TableCells.With(text, Anchor, "SPcost", 8) : text;
    });

    [Fact]
    public void AShipTheServerFindsTooHeavyStaysAsFittedAndIsStoredWholeOnceTheyAgree()
    {
        using var yard = new WorkshopGame([Cannon, Anchor]);
        yard.Game.Server.Load = HeavyAnchor;

        yard.Mount(Cannon, 0);
        yard.Mount(Anchor, 1);
        PlayerDataParam stored = yard.Stored();

        // The sloop carries 11: the server keeps the anchor in the pool, and all else as sent.
        Assert.True(yard.Game.Shows("keeps the heaviest parts of ship 1 in your stock"));
        Assert.Equal("210101 / 210301", Weapons(stored));
        Assert.Equal([Cannon, Anchor], yard.Hull.Weapons.Select(weapon => weapon.id));
        yard.Press(nameof(WantedMapDesPanel.CloseOnClick));

        // A login's profile is the server's: the game's own fitting stays, and goes up again.
        yard.Game.Reconnect();
        stored = yard.Stored();
        Assert.Equal([Cannon, Anchor], Ids(PlayerData.Instance.playerData.BrakkConfigure1.Weapon));
        Assert.Equal("210101 / 210301", Weapons(stored));

        yard.Game.Server.Load = ShipLoad.Shipped;
        yard.Game.Reconnect();
        stored = yard.Stored();
        Assert.Equal("210101 210301 / ", Weapons(stored));
        Assert.False(yard.Game.Shows("Saved Lighter"));
    }

    [Fact]
    public void AnUpgradeAboardThatTheServerRefusesAloneGoesUpInAWholeSave()
    {
        using var yard = new WorkshopGame([Cannon, Anchor]);
        yard.Mount(Cannon, 0);
        yard.Mount(Anchor, 1);
        yard.Stored();
        yard.Game.Server.Load = HeavyAnchor;

        yard.Game.Tap(WorkshopGame.At(yard.Hull.Weapons.First()));
        yard.Game.Run(0.1f);
        yard.Press(nameof(BrakkObjDetail.UpgradeOnClick));
        PlayerDataParam stored = yard.Stored();

        Assert.Equal([(Cannon, 2)], stored.BrakkConfigure1.Weapon!.Select(weapon => (weapon.id, weapon.lv)));
        Assert.Equal("210101 / 210301", Weapons(stored));
        Assert.True(yard.Game.Shows("keeps the heaviest parts of ship 1 in your stock"));
    }

    /// <summary>The weapons of the first ship and of the pool, each in order of id.</summary>
    private static string Weapons(PlayerDataParam profile) =>
        $"{string.Join(' ', Ids(profile.BrakkConfigure1.Weapon))} / {string.Join(' ', Ids(profile.BrakkPool.Weapon))}";
}
