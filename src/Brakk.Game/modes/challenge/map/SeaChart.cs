/*
 * Makes the scenery of the map from fixed positions and simple formulas, with no state and no
 * randomness, so that it looks the same each time. Waters gives the sea with its dotted route,
 * CloudGroup the cover of one region, and HighClouds the thin layer in front. CentreOf places both
 * the water tints and the cloud groups, which keeps them in line with each other.
 */
namespace Brakk.Game;

/// <summary>
/// The scenery of the challenge's map. It has a region for each game level from 2, whose three islands zigzag: two lie in one
/// row and the third between them in the other, and the next region has it the other way up.
/// </summary>
internal static class SeaChart
{
    public const int Regions = 6;
    public const float Length = 3640;

    private const float RegionWidth = 560, FirstRegionX = -255, EquatorY = -20;
    /// <summary>
    /// Wide and narrow banks alternate along a row, and a pair must fill two regions: 620 + 500 = 2
    /// * 560. In the north row, region 0 covers -505 to -5 and region 1 covers -5 to 615, so they
    /// meet with neither gap nor overlap.
    /// </summary>
    private const float WideRow = 620, NarrowRow = 2 * RegionWidth - WideRow, RowHeight = 380;
    private const float DotSpacing = 26;

    /// <summary>
    /// One colour for each region, read by index, so raising Regions needs a colour added here or
    /// Waters fails.
    /// </summary>
    private static ReadOnlySpan<uint> WaterColours => [0x7df0d8, 0x3fd0ff, 0xd6f4ff, 0x1b3f8f, 0xc77dff, 0x3a2fa8];

    /// <summary>
    /// The order is the order of drawing: tints, grid and waves lie beneath the route, and the
    /// landmarks come over it.
    /// </summary>
    public static SceneObject Waters() => Group(
        "Waters",
        Group("Tints", Enumerable.Range(0, Regions).Select(region =>
            Kit.Picture("glow", 1100, 1100).Tinted(Colour.Hex(WaterColours[region]).Faded(0.6f)).At(CentreOf(region), 0))),
        Group("Grid", Enumerable.Range(0, 7).Select(column => Kit.Picture("chart_grid").At(-640 + column * 640, 0))),
        Group("Waves", Enumerable.Range(0, 64).Select(Wave)),
        Route(),
        Kit.Picture("chart_compass").At(-505, 150),
        Afloat("chart_ship", -262, -262),
        Afloat("chart_gulls", -60, 205),
        Afloat("chart_whale", 305, 20),
        Kit.Picture("chart_rocks").At(105, -270),
        Afloat("chart_ship", 505, -270),
        Afloat("chart_floes", 680, 190),
        Afloat("chart_floes", 860, -262),
        Afloat("chart_serpent", 1060, 195),
        Kit.Picture("chart_wreck").At(1240, -265),
        Afloat("chart_gulls", 1425, 215),
        Kit.Picture("chart_rocks").At(1610, -250),
        Afloat("chart_ship", 1795, 160),
        Afloat("chart_kraken", 1990, -275),
        Afloat("chart_whale", 2180, 200),
        Kit.Picture("chart_rocks").At(2345, -275),
        Group("Maelstrom", Kit.Picture("chart_whirl").With(new Sway { Spin = 40 })).Scaled(1, 0.6f).At(2830, -170),
        Kit.Picture("chart_compass").Scaled(0.6f).At(2545, 205));

    /// <summary>Two banks, north and south, which between them keep every touch from the region's islands.</summary>
    public static SceneObject CloudGroup(Label sign, int region)
    {
        // The wide bank covers the row with two islands. Region 0 has it in the south, region 1 in
        // the north, and so on by turns.
        bool isNorthWide = region % 2 == 1;
        SceneObject north = Bank(isNorthWide ? WideRow : NarrowRow, region).At(0, EquatorY + RowHeight / 2);
        SceneObject south = Bank(isNorthWide ? NarrowRow : WideRow, region + 1).At(0, EquatorY - RowHeight / 2);
        // Held by the south bank, and so it goes wherever that bank goes. The stage icon reaches
        // up over the north bank, which is why south comes after north in the group.
        south.Holding(Group(
            "Sign",
            Kit.Plate(Tone.Navy, 280, 62),
            Kit.Icon($"stage_{region + MainPanel.ChallengeGameLevel}", 210).At(0, 92),
            Kit.Row(Kit.Icon("icon_lock", 36), sign)).At(0, RowHeight / 2 - 30));
        return Group("CloudGroup", north, south).At(CentreOf(region), 0);
    }

    /// <summary>Thin clouds high above, enough for the whole of their faster journey.</summary>
    public static SceneObject HighClouds() => Group("HighClouds", Enumerable.Range(0, 11).Select(index =>
        Kit.Picture("chart_wisp")
            .At(-560 + index * 570, index % 2 == 0 ? -335 : 275)
            .With(new Sway { Move = new Vector2(40, 4), Period = 17, Phase = index * 0.3f })));

    /// <summary>
    /// Region 0 is centred on -255 and region 5, the last, on 2545.
    /// </summary>
    private static float CentreOf(int region) => FirstRegionX + region * RegionWidth;

    private static SceneObject Bank(float width, int seed)
    {
        // Sets the outer puffs 150 in from the edges: 160 from the middle in a wide bank, 100 in a
        // narrow one. The Touchable below takes the full width whatever the puffs cover.
        float side = width / 2 - 150;
        Vector2[] puffs =
            [new(-side, 115), new(side, 130), new(0, 60), new(side, -10), new(-side, -25), new(-side, -135), new(side, -125)];
        // The seed shifts both the choice of picture and the phase, so neighbouring banks do not
        // look alike. The periods run from 7 to 13, which keeps the puffs of a bank from drifting
        // as one.
        return Group("Cloud", puffs.Select((place, index) =>
                Kit.Picture((index + seed) % 2 == 0 ? "chart_cloud_1" : "chart_cloud_2")
                    .At(place)
                    .With(new Sway { Move = new Vector2(10, 5), Period = 7 + index, Phase = (index + seed) * 0.37f })))
            .With(new Touchable(width, RowHeight));
    }

    /// <summary>
    /// The remainder is taken before -320 is added, so heights stay from -320 to 279. Indexes 0, 1,
    /// 2 and 3 give -320, -87, 146 and -221, which looks scattered but is the same each time.
    /// </summary>
    private static Sprite Wave(int index) => Kit.Picture("chart_wave")
        .At(-600 + index * 57, -320 + index * 233 % 600)
        .With(new Sway { Move = new Vector2(9, 2), Flicker = 0.7f, Period = 4, Phase = index * 0.31f });

    /// <summary>
    /// The phase comes from x, so that things far apart do not bob in step: the ships at -262 and
    /// 505 get about 0.37 and 0.72.
    /// </summary>
    private static Sprite Afloat(string name, float x, float y) =>
        Kit.Picture(name).At(x, y).With(new Sway { Move = new Vector2(6, 3), Tilt = 3, Period = 4.5f, Phase = Math.Abs(x) / 700 });

    /// <summary>A dotted course from each island to the next.</summary>
    private static SceneObject Route()
    {
        // Follows the order of the placement list. With no data, or with a single island, there
        // are no pairs and the route is empty.
        List<IslandPlacementItem> islands = IslandPlacementData.Instance.GetAllPlacementData()?.allItemData ?? [];
        return Group("Route", islands.Zip(islands.Skip(1)).SelectMany(leg => Leg(leg.First.pos, leg.Second.pos)));
    }

    private static IEnumerable<Sprite> Leg(Vector3 from, Vector3 to)
    {
        // Rounded down, and both ends are left out because the islands stand there. A leg of 260
        // gives 10 steps and 9 dots; one shorter than 52 gives none.
        int dots = (int)(Vector3.Distance(from, to) / DotSpacing);
        for (int dot = 1; dot < dots; dot++)
        {
            float share = (float)dot / dots;
            // One full sine wave bends the leg sideways: +26 at a quarter of the way, 0 at the
            // half, -26 at three quarters. It is 0 at both ends, so the course still meets the
            // islands.
            float x = float.Lerp(from.X, to.X, share) + 26 * MathF.Sin(share * MathF.Tau);
            yield return Kit.Picture("chart_dot").At(x, float.Lerp(from.Y, to.Y, share));
        }
    }
}
