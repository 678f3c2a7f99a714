namespace Brakk.Game;

/// <summary>Hangs its active children one below the other, so that a hidden button leaves no gap.</summary>
public sealed class Column : Component
{
    public required float Pitch { get; init; }

    protected override void OnLateFrame()
    {
        float y = 0;
        foreach (SceneObject child in Owner.Children)
        {
            child.Y = y;
            y -= child.Active ? Pitch : 0;
        }
    }
}
