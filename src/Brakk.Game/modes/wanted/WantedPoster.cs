namespace Brakk.Game;

/// <summary>The poster on which the search and the result show an opponent: 220 by 320, with room for a figure at y -108.</summary>
internal static class WantedPoster
{
    private static readonly float[] Tilts = [4, -3, 2, -4, 3];

    public static SceneObject Build(Sprite portrait, Label name, params IEnumerable<INode?> extras)
    {
        name.MaxWidth = 184;
        return Group(
            "Poster",
            Kit.Picture("wanted_poster"),
            Kit.Text("Wanted_Poster", 36, 176).OnPaper().Tinted(Theme.DarkRed).At(0, 112),
            portrait.At(0, 20),
            name.OnPaper().At(0, -64)).Holding(extras);
    }

    /// <summary>A run's posters in a row, each hung a little askew.</summary>
    public static SceneObject Row(float pitch, Func<INode> poster) => Group(
        "Posters",
        Enumerable.Range(0, WantedGameData.RunLength)
            .Select(i => poster().At((i - (WantedGameData.RunLength - 1) / 2f) * pitch, i % 2 * 16).Rotated(Tilts[i])));
}
