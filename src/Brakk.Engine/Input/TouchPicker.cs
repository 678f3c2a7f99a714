/*
 * Walks the scene depth first, parents before children, and keeps the best widget so far in a
 * picker made for one pick. A modal object narrows the walk to its own subtree and lifts the layer
 * mask.
 */
namespace Brakk.Engine;

/// <summary>Finds the widget under a point: the nearest in z, and among equals the one drawn last.</summary>
internal struct TouchPicker(Vector2 point, LayerMask mask)
{
    private Touchable? best;

    public static Touchable? Pick(Vector2 point, LayerMask mask, SceneObject? modal)
    {
        var picker = new TouchPicker(point, modal == null ? mask : LayerMask.All);
        if (modal != null)
            picker.Search(modal);
        else
            foreach (SceneObject root in World.Current.Stage.Roots)
                picker.Search(root);
        return picker.best;
    }

    private void Search(SceneObject node)
    {
        // An inactive object, or a clip that misses the point, rules out the whole subtree,
        // whereas the mask below rules out only the node's own widgets.
        if (!node.Active || (node.Clip is { } clip && !clip.Contains(node.ToLocal(point))))
            return;
        foreach (Component component in node.ComponentList)
        {
            if (component is Touchable { IsRunning: true } touchable && mask.Contains(node.Layer) && touchable.Covers(point)
                && IsInFront(node))
                best = touchable;
        }

        foreach (SceneObject child in node.ChildList)
            Search(child);
    }

    /// <summary>
    /// Smaller z is nearer. At equal z the higher Order wins, and at equal Order the one visited
    /// later.
    /// </summary>
    private readonly bool IsInFront(SceneObject node) =>
        best == null
            || (node.Position.Z == best.Owner.Position.Z ? node.Order >= best.Owner.Order : node.Position.Z < best.Owner.Position.Z);
}
