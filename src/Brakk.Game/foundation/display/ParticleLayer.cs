namespace Brakk.Game;

/// <summary>Gives the pieces of an effect their sorting order.</summary>
public sealed class ParticleLayer : Component
{
    public int OrderInLayer;

    /// <summary>
    /// Gives the children of <paramref name="root"/> (null: of this object) the order, and all deeper levels
    /// <see cref="OrderInLayer"/>, which a negative order also stands for.
    /// </summary>
    public void ApplyAllChildSortOrder(SceneObject? root, int order = -1)
    {
        foreach (var child in (root ?? Owner).Children)
        {
            child.Order = order < 0 ? OrderInLayer : order;
            ApplyAllChildSortOrder(child);
        }
    }
}
