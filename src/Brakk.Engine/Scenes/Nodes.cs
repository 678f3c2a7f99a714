namespace Brakk.Engine;

/// <summary>The words that templates are written in. Each returns what it was given, so that they chain.</summary>
public static class Nodes
{
    /// <summary>A new object with these children, drawn in this order.</summary>
    public static SceneObject Group(string name, params IEnumerable<INode?> children) => new SceneObject(name).Holding(children);

    /// <summary>Adds children after those it has; a null is skipped.</summary>
    public static T Holding<T>(this T node, params IEnumerable<INode?> children) where T : INode
    {
        foreach (INode? child in children)
        {
            if (child != null)
                node.Owner.Attach(child);
        }

        return node;
    }

    /// <summary>Adds components to the same object.</summary>
    public static T With<T>(this T node, params IEnumerable<Component> components) where T : INode
    {
        foreach (Component component in components)
            node.Owner.Add(component);
        return node;
    }

    public static T At<T>(this T node, float x, float y, float z = 0) where T : INode
    {
        node.Owner.LocalPosition = new Vector3(x, y, z);
        return node;
    }

    public static T At<T>(this T node, Vector2 position) where T : INode => node.At(position.X, position.Y);

    public static T Scaled<T>(this T node, float scale) where T : INode => node.Scaled(scale, scale);

    public static T Scaled<T>(this T node, float x, float y) where T : INode
    {
        node.Owner.LocalScale = new Vector2(x, y);
        return node;
    }

    public static T Rotated<T>(this T node, float degrees) where T : INode
    {
        node.Owner.LocalAngle = degrees;
        return node;
    }

    public static T Named<T>(this T node, string name) where T : INode
    {
        node.Owner.Name = name;
        return node;
    }

    public static T Tagged<T>(this T node, string tag) where T : INode
    {
        node.Owner.Tag = tag;
        return node;
    }

    public static T OnLayer<T>(this T node, int layer) where T : INode
    {
        node.Owner.Layer = layer;
        return node;
    }

    public static T Ordered<T>(this T node, int order) where T : INode
    {
        node.Owner.Order = order;
        return node;
    }

    /// <summary>Sorts the object this far above its parent, wherever that is sorted.</summary>
    public static T Raised<T>(this T node, int shift) where T : INode
    {
        node.Owner.OrderShift = shift;
        return node;
    }

    public static T Hidden<T>(this T node) where T : INode
    {
        node.Owner.Active = false;
        return node;
    }

    /// <summary>Activates or deactivates the object.</summary>
    public static void SetActive(this INode node, bool active) => node.Owner.Active = active;
}
