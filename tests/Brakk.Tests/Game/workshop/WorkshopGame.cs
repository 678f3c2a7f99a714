/*
 * Drives the workshop for tests as a player's finger would, on top of a TestGame. The constructor
 * arranges the profile, enters the lobby and opens the row of weapons, so a test starts with its
 * parts in view. Press, Select, Drag and Mount each let the game run on until the movement they
 * cause is over, so calls can follow one another directly; a test that needs a moment in between
 * uses Game itself. Stored and AssertRowIsSound then give the results to check.
 */
namespace Brakk.Tests;

/// <summary>A game in the workshop, whose first ship is a bare sloop with a load capacity of 11.</summary>
internal sealed class WorkshopGame : IDisposable
{
    public const int Sloop = 110101, Raft = 110201, Cargo = 310101;

    /// <summary>Weapons that take a load of 4, 3, 5 and 9.</summary>
    public const int Cannon = 210101, Anchor = 210301, RareCannon = 220101, Legendary = 241102;

    public static readonly Vector2 Shelf = new(300, -270), Slipway = new(30, 0);

    public WorkshopGame(int[]? weapons = null, Action<PlayerDataParam>? arrange = null, TestOptions? options = null)
    {
        Game = TestGame.InLobby(options, profile =>
        {
            profile.BrakkConfigure1 = new BrakkConfigureParam { Hull = new BrakkObjParam(Sloop, 1), Weapon = [], Item = [] };
            profile.BrakkPool =
                new BrakkPoolParam { Hull = Records(Raft), Weapon = Records(weapons ?? []), Item = Records(Cargo) };
            (profile.PlayerInfo.Gold, profile.PlayerInfo.Part) = (1000, 1000);
            // Runs last, so a test can replace any of the defaults above, such as the whole row of
            // weapons.
            arrange?.Invoke(profile);
        });
        Open();
    }

    public TestGame Game { get; }

    public ConfigureArea Ships => ConfigureArea.Instance!;

    public BrakkHull Hull => Ships.curSelectHull!;

    public BrakkPoolArea Pool => BrakkPoolArea.Instance!;

    public BrakkObjDetail Detail => BrakkObjDetail.Instance!;

    public static List<BrakkObjParam> Records(params int[] ids) => [.. ids.Select(id => new BrakkObjParam(id, 1))];

    public static BrakkObjParam Mounted(int id, int slot) => new(id, 1) { hullPointIndex = slot };

    public static Vector2 At(INode node) => node.Owner.Position.AsVector2();

    /// <summary>
    /// Sorted, so that two lists compare equal whatever their order; null counts as empty.
    /// </summary>
    public static int[] Ids(IEnumerable<BrakkObjParam>? records) => [.. (records ?? []).Select(record => record.id).Order()];

    /// <summary>Goes to the workshop's row of weapons.</summary>
    public void Open()
    {
        Press(nameof(FrameTabItemArea.TabConfigOnClick));
        // A nearly full pool puts a warning on top of the workshop, which has to go before the row
        // can be chosen.
        if (Game.Lobby.curShowPanelType == PanelType.BrakkObjOverWarnPanel)
            Press(nameof(BrakkObjOverWarnPanel.CloseOnClick));
        Press(nameof(SelectComponentArea.SelectWeapon));
    }

    public void Press(string button)
    {
        Game.Tap(button);
        Game.Run(0.6f);
    }

    public void Select(BrakkObj part)
    {
        Game.Tap(At(part));
        Game.Run(0.5f);
    }

    /// <summary>
    /// Searches the whole row, in view or not, and throws if no part has the id.
    /// </summary>
    public BrakkObj Pooled(int id) => Pool.ShownRow.Parts.First(part => part.id == id);

    public void Drag(BrakkObj part, Vector2 to)
    {
        Game.Drag(At(part), to);
        Game.Run(0.6f);
    }

    public void Mount(int id, int slot) => Drag(Pooled(id), At(Hull.weaponPointList[slot]));

    /// <summary>The server's profile once every delayed upload has gone.</summary>
    public PlayerDataParam Stored()
    {
        Game.Run(4);
        return Game.StoredProfile();
    }

    /// <summary>The row's view is filled with the right parts, and each cell holds just its own.</summary>
    public void AssertRowIsSound()
    {
        PoolRow row = Pool.ShownRow;
        BrakkObjItem[] cells = [.. row.Cells.Where(cell => cell.Owner.Active)];
        Assert.Equal(row.Parts.Skip(row.Loop.beginShowIndex).Take(cells.Length), cells.Select(cell => cell.brakkObj));
        // Hidden cells are searched too, so one that kept its part makes the lists differ, and
        // SingleOrDefault throws on a cell that holds two.
        Assert.Equal(cells.Select(cell => cell.brakkObj),
            row.Cells.Select(cell => cell.container.GetAll<BrakkObj>().SingleOrDefault()).OfType<BrakkObj>());
        // The small addition keeps rounding errors from losing a cell: an offset of 2.995 pitches
        // becomes 3.005 and gives 3, not 2.
        int firstInView = (int)(row.Scroll.Offset / PoolRow.CellPitch + 0.01f);
        Assert.All(row.Parts.Skip(firstInView).Take(PoolRow.VisibleCells), part => Assert.InRange(At(part).X, -500, 600));
        // The first check accepts too few active cells, as it takes only as many parts as there
        // are cells. This one finds a visible part without a cell.
        Assert.All(row.Parts.Skip(firstInView).Take(PoolRow.VisibleCells), part => Assert.NotNull(BrakkObjItem.Of(part)));
    }

    public void Dispose() => Game.Dispose();
}
