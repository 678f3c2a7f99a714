namespace Brakk.Game;

/// <summary>Shifts the sorting order of all sprites and texts in a tree.</summary>
public sealed class ChangeSortLayer : Component
{
    public int AddSortOrder;

    public void ChangeSort(SceneObject root)
    {
        // Children first: one that takes its order from its parent must read it before the parent has moved.
        foreach (var child in root.Children)
            ChangeSort(child);

        if (root.Get<TextLayer>() is { } text)
        {
            text.orderInLayer += AddSortOrder;
            text.ApplySortingOrder();
        }
        else if (root.Get<Graphic>() is Sprite or Label)
        {
            root.Order += AddSortOrder;
        }
    }
}
