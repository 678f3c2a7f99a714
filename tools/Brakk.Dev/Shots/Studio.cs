/*
 * Turns the current state of a game into a PNG file and prints remarks on its texts. Games should
 * be started with Options, so that their language agrees with the folder that Snap writes to.
 * Complaints are only printed and do not fail a run.
 */
using SkiaSharp;

namespace Brakk.Dev;

/// <summary>Photographs games in one language with the real renderer, and points out texts that will not read well.</summary>
internal sealed class Studio(GameWindow window, Letterbox box, string folder, Language language)
{
    private const float SmallestReadable = 16;

    public TestOptions Options { get; } = new() { Language = language, IsWatched = true };

    /// <summary>Writes the game's screen as it is now to <paramref name="name"/>.png.</summary>
    public void Snap(TestGame game, string name)
    {
        string path = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, language.ToString())).FullName, name + ".png");
        using (SKBitmap picture = window.Photograph(game.World, box))
        using (SKPixmap pixels = picture.PeekPixels())
        using (SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!)
            File.WriteAllBytes(path, png.ToArray());

        // Read after Photograph, so the batches are those of this picture.
        Console.WriteLine($"{path} ({window.Renderer.List.Batches.Length} draw calls)");
        // Complaint gives null for a good label, which OfType drops, and Distinct prints repeated
        // texts once.
        foreach (string complaint in game.Visible<Label>().Select(Complaint).OfType<string>().Distinct())
            Console.WriteLine($"  {complaint}");
    }

    private static string? Complaint(Label label)
    {
        if (label.Text.EnumerateRunes().Any(rune => Glyph.Of(rune.Value).IsMissing))
            return $"a glyph is missing in '{label.Text}'";
        // Size 30 at scale 0.5 shows as 15 and is reported, while 15.6 rounds to 16 and passes.
        // Abs lets flipped labels be measured too.
        float size = MathF.Round(label.ShownSize * Math.Abs(label.Owner.Scale.Y));
        return label.Text.Length > 0 && size is > 0 and < SmallestReadable ? $"'{label.Text}' is only {size} units high" : null;
    }
}
