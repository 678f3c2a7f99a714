using System.Collections.Frozen;

namespace Brakk.Game;

/// <summary>A card with a ship part, in the colour of its quality.</summary>
public sealed class PartCard : Component
{
    private static readonly FrozenDictionary<BrakkObjQuality, Colour> qualityColorDic = new Dictionary<BrakkObjQuality, Colour>
    {
        [BrakkObjQuality.Common] = Colour.Bytes(140, 166, 193),
        [BrakkObjQuality.Rare] = Colour.Bytes(32, 135, 246),
        [BrakkObjQuality.Epic] = Colour.Bytes(218, 32, 246),
        [BrakkObjQuality.Legendary] = Colour.Bytes(246, 168, 31),
    }.ToFrozenDictionary();

    public required Card Card { get; init; }

    public required PartPicture Picture { get; init; }

    public static Colour ColourOf(BrakkObjQuality quality) =>
        qualityColorDic.GetValueOrDefault(quality, qualityColorDic[BrakkObjQuality.Common]);

    /// <returns>The display copy; null, and the card is blank, when the id names no part.</returns>
    public BrakkObj? Show(int id, int level = 1)
    {
        BrakkObj? part = Picture.Show(id, level);
        Card.SetColour(ColourOf(part?.quality ?? BrakkObjQuality.Common));
        Card.Heading.Text = part is null ? "" : LocalizationData.Instance.GetText($"Brakk_{part.quality}");
        Card.Name.Text = part?.brakkObjName ?? "";
        return part;
    }
}
