using System.Numerics;
using Brakk.Content;
using Brakk.Engine;
using SkiaSharp;

namespace Brakk.Tests;

public class ShipShapeTests
{
    private const float LeastSlotDistance = 70;

    /// <summary>How far a hull's trigger reaches past its solid box, so that a ram is reported before the ships collide.</summary>
    private const float LeastRootMargin = 10;

    /// <summary>Above this the rigging is narrower than the hull, and may reach over the other ship.</summary>
    private const float RiggingHeight = 110;

    public static TheoryData<string> Hulls => [.. HullShape.All.Keys];

    [Theory]
    [MemberData(nameof(Hulls))]
    public void HullCanBeRammedAndHitAtTheWaterline(string name)
    {
        HullShape hull = HullShape.Named(name);

        Assert.True(hull.RootBox.Bottom <= -130 && hull.RootBox.Top >= -100, "mines and the navy would miss it");
        Assert.InRange(hull.RootBox.Right - hull.MassBox.Right, LeastRootMargin, 20);
        Assert.InRange(hull.MassBox.Left - hull.RootBox.Left, LeastRootMargin, 20);
    }

    /// <summary>
    /// Rammed ships touch where their pictures end, so that neither passes into the other: the solid box spans the hull,
    /// figurehead and bowsprit, all that lies below the rigging, to within the outline's width.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hulls))]
    public void TheSolidBoxSpansTheDrawnHullFromSternToBow(string name)
    {
        HullShape hull = HullShape.Named(name);
        Picture picture = new ArtLibrary(ContentFolder.PathOf("art")).Find(name)!;
        Rect bounds = picture.Bounds;
        using var bitmap = new SKBitmap((int)bounds.Width, (int)bounds.Height);
        using (var canvas = new SKCanvas(bitmap))
            picture.Paint(canvas, SKRect.Create(0, 0, bounds.Width, bounds.Height));

        float stern = float.MaxValue, bow = float.MinValue;
        for (int row = (int)(bounds.Top - RiggingHeight); row < bitmap.Height; row++)
        {
            for (int column = 0; column < bitmap.Width; column++)
            {
                if (bitmap.GetPixel(column, row).Alpha <= 100)
                    continue;
                stern = Math.Min(stern, bounds.Left + column);
                bow = Math.Max(bow, bounds.Left + column + 1);
            }
        }

        Assert.InRange(hull.MassBox.Right, bow - 4, bow);
        Assert.InRange(hull.MassBox.Left, stern, stern + 4);
    }

    [Theory]
    [MemberData(nameof(Hulls))]
    public void SlotsKeepApartAndLetPartsReachWhatTheyActOn(string name)
    {
        HullShape hull = HullShape.Named(name);
        Vector2[] slots = [.. hull.WeaponSlots, .. hull.ItemSlots];

        // A spring strikes before the rams, which begin as the two triggers meet; the others reach an opponent that touches.
        float trigger = hull.RootBox.Right, touching = hull.MassBox.Right - LeastRootMargin;

        Assert.All(slots, slot => Assert.Single(slots, other => Vector2.Distance(slot, other) < LeastSlotDistance));
        Assert.All(Shapes("ItemData", "PropellerItem"), propeller =>
            Assert.All(hull.ItemSlots, slot => Assert.True(slot.Y + propeller.HitBox.Bottom < HullShape.Waterline)));
        Assert.All(Shapes("ItemData", "BounceItem"), spring => Assert.True(hull.ItemSlots[0].X + spring.HitBox.Right > trigger));
        Assert.All(Shapes("WeaponData", "AnchorWeapon"), anchor => Assert.True(hull.WeaponSlots[0].X + anchor.Muzzle.X > touching));
        Assert.All(Shapes("WeaponData", "FlamerWeapon"), flamer =>
            Assert.All(hull.WeaponSlots, slot => Assert.True(slot.X + flamer.Flame?.Right > touching)));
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
