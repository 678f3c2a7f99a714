namespace Brakk.Game;

/// <summary>Keeps its active children side by side as their texts and pictures change: an icon and its number, say.</summary>
public sealed class Row : Component
{
    public float Gap { get; init; } = 6;

    /// <summary>The point of the row on the object's origin: 0 is its left end, 1 its right.</summary>
    public float Pivot { get; set; } = 0.5f;

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private static Rect Extent(SceneObject child) =>
        (child.Get<Graphic>()?.Bounds ?? default).Transformed(Matrix3x2.CreateScale(child.LocalScale));

    private void Arrange()
    {
        IReadOnlyList<SceneObject> children = Owner.Children;
        float width = -Gap;
        for (int i = 0; i < children.Count; i++)
            width += children[i].Active ? Extent(children[i]).Width + Gap : 0;

        float left = -width * Pivot;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].Active)
                continue;
            Rect extent = Extent(children[i]);

            // A child that is being shaken or punched is left to its tween.
            if (!Tweens.IsRunning(children[i]))
                children[i].X = left - extent.Left;
            left += extent.Width + Gap;
        }
    }
}
