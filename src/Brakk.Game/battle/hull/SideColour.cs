namespace Brakk.Game;

/// <summary>
/// In a fight each side flies a colour of its own, the player's blue and the opponent's red: on every pennant, and on the
/// sails or band of a hull that is drawn in one of the two. A picture's twin in a side colour is named after it with
/// "_blue" or "_red"; a picture that is named after its colour has its twins named after theirs.
/// </summary>
public static class SideColour
{
    public static string Of(bool isEnemy) => isEnemy ? "red" : "blue";

    /// <summary>The picture's twin in the side's colour, or the picture itself when it has none.</summary>
    public static string Look(string sprite, bool isEnemy)
    {
        string colour = Of(isEnemy), twin = $"{sprite}_{colour}";
        if (ArtLibrary.Has(twin))
            return twin;
        int lastWord = sprite.LastIndexOf('_');
        string recoloured = lastWord < 0 ? sprite : $"{sprite[..lastWord]}_{colour}";
        return ArtLibrary.Has(recoloured) ? recoloured : sprite;
    }
}
