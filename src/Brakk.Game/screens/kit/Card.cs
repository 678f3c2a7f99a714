namespace Brakk.Game;

/// <summary>A coloured card with a heading, a lit window for a picture and a name.</summary>
public sealed class Card : Component
{
    public required Sprite Body { get; init; }

    public required Sprite Pane { get; init; }

    /// <summary>The middle of the window: the parent for whatever the card shows.</summary>
    public required SceneObject Window { get; init; }

    public required Label Heading { get; init; }

    public required Label Name { get; init; }

    public Card SetColour(Colour colour)
    {
        Body.Colour = colour;
        Pane.Colour = Colour.Lerp(colour, Colour.White, 0.55f);
        return this;
    }
}
