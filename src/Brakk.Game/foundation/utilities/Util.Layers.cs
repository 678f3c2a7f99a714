namespace Brakk.Game;

/// <summary>Layer changes of whole object trees. The root itself stays where it is.</summary>
public static partial class Util
{
    public static void ChangeLayer(SceneObject root, int layer)
    {
        foreach (var child in root.Children)
        {
            child.Layer = layer;
            ChangeLayer(child, layer);
        }
    }

    /// <summary>
    /// As <see cref="ChangeLayer"/>, but the "Mass" child of any part other than a hull goes on the layer of masses.
    /// </summary>
    public static void ChangeBrakkObjLayer(SceneObject root, int layer)
    {
        bool isHull = root.Name.Contains("hull", StringComparison.OrdinalIgnoreCase);
        foreach (var child in root.Children)
        {
            child.Layer = child.Name == "Mass" && !isHull ? Layer.Mass : layer;
            ChangeBrakkObjLayer(child, layer);
        }
    }
}
