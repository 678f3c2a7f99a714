using System.Numerics;
using Brakk.Content;
using Brakk.Engine;

namespace Brakk.Tests;

public class ShipShapeTests
{
    private const float LeastSlotDistance = 70;

    public static TheoryData<string> Hulls => [.. HullShape.All.Keys];

    [Theory]
    [MemberData(nameof(Hulls))]
    public void HullCanBeRammedAndHitAtTheWaterline(string name)
    {
        HullShape hull = HullShape.Named(name);

        Assert.True(hull.RootBox.Bottom <= -130 && hull.RootBox.Top >= -100, "mines and the navy would miss it");
        Assert.InRange(hull.RootBox.Right - hull.MassBox.Right, 10, 20);
        Assert.InRange(hull.MassBox.Left - hull.RootBox.Left, 10, 20);
    }

    [Theory]
    [MemberData(nameof(Hulls))]
    public void SlotsKeepApartAndLetPartsReachWhatTheyActOn(string name)
    {
        HullShape hull = HullShape.Named(name);
        Vector2[] slots = [.. hull.WeaponSlots, .. hull.ItemSlots];
        float bow = hull.RootBox.Right;

        Assert.All(slots, slot => Assert.Single(slots, other => Vector2.Distance(slot, other) < LeastSlotDistance));
        Assert.All(Shapes("ItemData", "PropellerItem"), propeller =>
            Assert.All(hull.ItemSlots, slot => Assert.True(slot.Y + propeller.HitBox.Bottom < HullShape.Waterline)));
        Assert.All(Shapes("ItemData", "BounceItem"), spring => Assert.True(hull.ItemSlots[0].X + spring.HitBox.Right > bow));
        Assert.All(Shapes("WeaponData", "AnchorWeapon"), anchor => Assert.True(hull.WeaponSlots[0].X + anchor.Muzzle.X > bow));
        Assert.All(Shapes("WeaponData", "FlamerWeapon"), flamer =>
            Assert.All(hull.WeaponSlots, slot => Assert.True(slot.X + flamer.Flame?.Right > bow)));
    }

    [Fact]
    public void EveryPartHasAShapeAndEveryShapeItsPictures()
    {
        var art = new ArtLibrary(ContentFolder.PathOf("art"));
        IEnumerable<ShapePiece> pieces = HullShape.All.Values.SelectMany(hull => hull.Flags)
            .Concat(ComponentShape.All.Values.SelectMany(component => component.Pieces));
        string[] bodies = [.. HullShape.All.Keys, .. ComponentShape.All.Keys, .. ProjectileShape.All.Keys];
        HashSet<string> components = [.. Cells("WeaponData", "PrefabName"), .. Cells("ItemData", "PrefabName")];

        Assert.Equal(Cells("HullData", "PrefabName"), HullShape.All.Keys.ToHashSet());
        Assert.Equal(components, ComponentShape.All.Keys.ToHashSet());
        Assert.Subset(ProjectileShape.All.Keys.ToHashSet(), Cells("WeaponData", "BulletPrefabName"));
        Assert.All(bodies.Concat(pieces.Select(piece => piece.Sprite)), sprite => Assert.NotNull(art.Find(sprite)));
    }

    private static HashSet<string> Cells(string table, string column) =>
        [.. TableSource.Load(table).Rows.Select(row => row[column]).Where(cell => cell.Length > 0)];

    private static ComponentShape[] Shapes(string table, string kind)
    {
        TableRow[] rows = [.. TableSource.Load(table).Rows.Where(row => row["Kind"] == kind)];
        Assert.NotEmpty(rows);
        return [.. rows.Select(row => ComponentShape.Named(row["PrefabName"]))];
    }
}
