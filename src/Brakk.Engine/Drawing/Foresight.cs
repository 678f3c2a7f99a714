namespace Brakk.Engine;

/// <summary>
/// Lets a scene have the pictures that it is about to show rasterised before it shows them, a few a frame, so that the
/// frame that first shows one does not stop to draw it. What a scene expected and had not been drawn yet goes with it.
/// </summary>
public static class Foresight
{
    /// <summary>Whether everything expected has been drawn, or was ready already.</summary>
    public static bool IsClear => World.Current.Stage.Expected.Count == 0;

    /// <summary>Drops what was expected and is not drawn yet: what is shown from now on is drawn as it comes.</summary>
    public static void Drop() => World.Current.Stage.Expected.Clear();

    /// <summary>
    /// Expects every picture of the tree on those layers, shown or hidden, as it would look magnified that much: where
    /// it stands now or, for a draft, where its root stands. For what a camera sees, the magnification is its zoom.
    /// </summary>
    public static void Expect(SceneObject tree, float magnification, LayerMask layers) =>
        Expect(tree, layers, Matrix3x2.CreateScale(magnification), World.Current.Stage.Expected);

    private static void Expect(SceneObject node, LayerMask seen, Matrix3x2 view, Queue<(Picture, float, bool)> expected)
    {
        if (!seen.Contains(node.Layer))
            return;
        var state = new DrawState(node.Matrix * view, view, default, 1);
        foreach (Component component in node.ComponentList)
            (component as Graphic)?.Foresee(expected, state);
        foreach (SceneObject child in node.ChildList)
            Expect(child, seen, view, expected);
    }
}
