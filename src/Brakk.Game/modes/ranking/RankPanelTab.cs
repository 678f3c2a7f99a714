/*
 * Poses the tabs and tells the panel which box belongs to the selected one. The template fills
 * both lists in tab order, and the same index picks the box and its title.
 */
namespace Brakk.Game;

/// <summary>The ranking screen's tabs. The selected one is pulled out from behind the dialog.</summary>
public sealed class RankPanelTab : Component
{
    public const float RestingX = -438, SelectedX = -498;

    public readonly List<SceneObject> tabTransList = [];
    public readonly List<Sprite> plates = [];
    public RankPanel? rankPanel;

    public int curSelectIndex { get; private set; }

    public void ShowIndex(int index)
    {
        // The old tab goes back first, so selecting the current tab again still ends with it
        // pulled out and gold.
        Pose(curSelectIndex, RestingX, Tone.Navy);
        Pose(index, SelectedX, Tone.Gold);
        curSelectIndex = index;
        rankPanel?.ShowBoxByIndex(index);
    }

    public void Tab1Click() => ShowIndex(0);

    public void Tab2Click() => ShowIndex(1);

    public void Tab3Click() => ShowIndex(2);

    public void Tab4Cick() => ShowIndex(3);

    private void Pose(int index, float x, Tone tone)
    {
        tabTransList[index].MoveXTo(x, 0.2f).Replacing(tabTransList[index]);
        plates[index].Name = Kit.NameOf("plate", tone);
    }
}
