/*
 * Checks that each side's ships wear that side's colour without changing shape. Hulls supplies the
 * hull ids, and for each one a mirror duel is built but not started, because the pictures are
 * already chosen by then. The picture names are compared by their suffix and their outlines
 * through Bounds. A second test asks SideColour.Look directly for single pictures.
 */
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;

namespace Brakk.Tests;

public sealed class SideColourTests
{
    public static TheoryData<int> Hulls
    {
        get
        {
            // The test data is gathered outside of any duel, so the hull table needs a short-lived
            // game of its own.
            using (TestGame.Bare())
                return [.. HullData.Instance.GetAllIdList().Select(int.Parse).Where(id => id % 100 == 1)];
        }
    }

    [Theory]
    [MemberData(nameof(Hulls))]
    public void InAMirrorMatchThePlayerFliesBlueAndTheOpponentRedInTheSameShapes(int hull)
    {
        using var duel = new Duel(Duel.Ship(hull), [Duel.Ship(hull)]);
        BrakkHull left = duel.Left.own_hull, right = duel.Right.own_hull;

        // A check over an empty list passes, so there must be at least one flag.
        Assert.NotEmpty(left.flags);
        Assert.All(left.flags, flag => Assert.EndsWith("_blue", flag.Name));
        Assert.All(right.flags, flag => Assert.EndsWith("_red", flag.Name));
        // A side's look is drawn in the same box as the part's own, about the same pivot.
        string body = HullData.Instance.GetPrefabName(hull);
        string[] shown = [left.bodySprite.Name, right.bodySprite.Name, .. left.flags.Concat(right.flags).Select(flag => flag.Name)];
        // Holds the same order as the list above, since the two are paired by position.
        string[] own = [body, body, .. left.flags.Concat(right.flags).Select(flag => flag.Owner.Name)];
        Assert.All(shown.Zip(own), pair => Assert.Equal(Bounds(pair.Second), Bounds(pair.First)));
    }

    /// <summary>
    /// The plain picture can serve the player, as for the sloop, or the opponent, as for the
    /// longship, and the other side then gets a suffix. The ghost has no side's picture and looks
    /// the same on both.
    /// </summary>
    [Theory]
    [InlineData("hull_sloop", "hull_sloop", "hull_sloop_red")]
    [InlineData("hull_longship", "hull_longship_blue", "hull_longship")]
    [InlineData("hull_raft", "hull_raft_blue", "hull_raft")]
    [InlineData("hull_galleon", "hull_galleon_blue", "hull_galleon")]
    [InlineData("hull_ghost", "hull_ghost", "hull_ghost")]
    public void SailsAndFlagsDrawnInASideColourTakeTheSidesAndOthersKeepTheirOwn(string own, string player, string opponent)
    {
        using (TestGame.Bare())
            Assert.Equal((player, opponent), (SideColour.Look(own, isEnemy: false), SideColour.Look(own, isEnemy: true)));
    }

    /// <summary>
    /// Throws with the name of a missing picture, as two missing ones would otherwise compare as
    /// equal.
    /// </summary>
    private static Rect Bounds(string sprite) =>
        World.Current.Outside.Art!.Find(sprite)?.Bounds ?? throw new InvalidOperationException($"There is no picture {sprite}");
}
