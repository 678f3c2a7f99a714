/*
 * Builds the sign-in screen: a dialog with six small cells in two rows of three and a tall cell
 * for the last day beside them. SignInPanel numbers the cells by their order in the container, so
 * a cell's place in the build decides which day it shows.
 */
namespace Brakk.Game;

internal static class SignInPanelTemplate
{
    private const float CellWidth = 200;
    private const float CellHeight = 206;
    private const float Pitch = 220;
    private const int Columns = 3;
    private const int PartRaise = 5;

    [Template("UI/Panel/" + nameof(SignInPanel))]
    private static SceneObject Build()
    {
        var panel = new SignInPanel
        {
            itemContainer = Group("Days", Enumerable.Range(0, SignInData.Days - 1).Select(SmallCell))
                .Holding(Cell(Tone.Purple, 250, CellHeight + Pitch, 1.5f).At(330, 0)),
        };
        // The panel has to exist before its dialog, which takes both its close handler and its
        // container.
        return Kit.Panel(panel, Kit.Dialog(
            "SignIn_Title", 1010, 590, panel.CloseOnClick,
            Kit.Text("SignIn_Tips", 22, 800).OnPaper().At(0, 222),
            panel.itemContainer.At(0, -28)).At(0, -22)).PopsIn();
    }

    /// <summary>
    /// Columns start at x -355 and the rows lie half a pitch above and below the middle. Index 4 is
    /// column 1, row 1: x = -355 + 220 = -135, y = 110 - 220 = -110.
    /// </summary>
    private static SignInItem SmallCell(int index) =>
        Cell(Tone.Blue, CellWidth, CellHeight, 1).At(-355 + index % Columns * Pitch, Pitch / 2 - index / Columns * Pitch);

    /// <summary>
    /// The tall cell passes CellHeight + Pitch = 426, which spans both rows from 213 down to -213.
    /// </summary>
    private static SignInItem Cell(Tone tone, float width, float height, float prizeScale)
    {
        Button button = Kit.Pressable(width, height);
        var cell = new SignInItem
        {
            titleText = Kit.Label(24, width - 24),
            desText = Kit.Label(22, width - 24),
            iconSprite = Kit.Icon("", 112),
            componentTran = new PartPicture { Size = new Vector2(150, 104) }.Raised(PartRaise),
            hasGetGO = Group("Claimed", Kit.Shade(width - 8, height - 8), Kit.Picture("lobby_stamp").Rotated(10))
                .Raised(2 * PartRaise),
            notHasGetGO = Kit.Icon("icon_lock", 34).At(width / 2 - 26, height / 2 - 28).Owner,
            todayGO = Today(width, height),
            touchable = button.Touchable,
        };
        // Cells start locked to taps; SetData later enables only the one whose gift is due.
        cell.SetClickEnable(false);
        button.OnTap(cell.GetSignInOnClick).Face.Holding(
            Kit.Plate(tone, width, height),
            Kit.Glow(width - 30),
            cell.todayGO,
            Group("Prize", cell.iconSprite, cell.componentTran).Scaled(prizeScale),
            cell.titleText.At(0, height / 2 - 28),
            cell.desText.At(0, 30 - height / 2),
            cell.notHasGetGO,
            cell.hasGetGO);
        return cell.Holding(button);
    }

    /// <summary>
    /// Stays hidden until SetHasGet marks the cell as claimable. Its gold plate has the full size
    /// of the cell's own plate.
    /// </summary>
    private static SceneObject Today(float width, float height) => Group(
        "Today",
        Kit.Plate(Tone.Gold, width, height),
        Kit.Rays(width - 10),
        Kit.Selection(width, height).With(new Sway { Flicker = 0.6f, Period = 1.1f }),
        Kit.Mark().At(width / 2 - 8, height / 2 - 8)).Hidden();
}
