namespace Brakk.Game;

/// <summary>The colour of a button, plate or bar.</summary>
public enum Tone
{
    /// <summary>A screen's one primary action.</summary>
    Gold,

    /// <summary>Buying, claiming and confirming.</summary>
    Green,

    /// <summary>Other actions.</summary>
    Blue,

    /// <summary>Closing, and what cannot be undone.</summary>
    Red,

    /// <summary>Videos.</summary>
    Purple,

    Wood,
    Navy,
    Grey,
}
