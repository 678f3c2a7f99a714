namespace Brakk.Engine;

/// <summary>What the one finger did in this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}
