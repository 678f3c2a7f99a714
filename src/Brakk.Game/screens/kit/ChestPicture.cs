namespace Brakk.Game;

/// <summary>A chest in two pieces, which fit together when both lie on the origin.</summary>
public sealed class ChestPicture : Component
{
    public required Sprite Body { get; init; }

    public required Sprite Lid { get; init; }

    public void Show(ChestType type) => Show(ChestData.Instance.GetSpriteName(type));

    public void Show(string spriteName) => (Body.Name, Lid.Name) = (spriteName + "_body", spriteName + "_head");

    public void ShowOpen(ChestType type) => (Body.Name, Lid.Name) = (ChestData.Instance.GetSpriteName(type) + "_open", "");
}
