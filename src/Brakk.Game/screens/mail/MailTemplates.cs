/*
 * Builds the three views of the mail: the mailbox, one row of its list, and an opened letter. Each
 * method makes the component, hands it the parts that it will fill, and lays those out. Each is
 * private and carries a Template path made from its component's class name, so renaming the class
 * changes the path too. Mailbox and Letter share Window for scrolling, while Row and Letter pass
 * the text of a mail through Verbatim.
 */
namespace Brakk.Game;

internal static class MailTemplates
{
    private const float RowWidth = 780;
    /// <summary>
    /// A whole number of rows, so that no row is cut off while the list is at its top.
    /// </summary>
    private const float ListHeight = MessagePanel.VisibleRows * MessagePanel.lenY;

    [Template("UI/Panel/" + nameof(MessagePanel))]
    private static SceneObject Mailbox()
    {
        // The container's height puts a row at startY half a row below the window's top edge. Were
        // VisibleRows 4, that row's centre would lie 1.5 lenY above the middle.
        var panel = new MessagePanel
        {
            container = Group("Rows").At(0, (ListHeight - MessagePanel.lenY) / 2 - MessagePanel.startY),
            noMessageTipsGO = Group(
                "NoMail",
                Kit.Picture("lobby_bottle").Scaled(1.3f).At(0, 50).With(new Sway { Tilt = 3, Period = 3 }),
                Kit.Text("Msg_Empty", 28, 700).OnPaper().At(0, -90)).Hidden(),
            scrollArea = Window(RowWidth + 40, ListHeight),
        };
        // The rows hang from the scrolled content, not from the panel, so that they move with it.
        panel.scrollArea.Content.Attach(panel.container);
        return Kit.Panel(
            panel,
            Kit.Dialog("Msg_Title", 890, 560, panel.CloseOnClick, panel.scrollArea.At(0, -16), panel.noMessageTipsGO)
                .At(0, -20)).PopsIn();
    }

    [Template("UI/Item/" + nameof(MessageItem))]
    private static SceneObject Row()
    {
        // The item keeps the button's sprite and label, so that it can change the look of its
        // button from mail to mail.
        var item = new MessageItem
        {
            titleText = Verbatim(Kit.Label(26, 460).OnPaper()),
            dateText = Kit.Label(18).OnPaper().Tinted(Theme.FadedBrown),
            btnText = Kit.Label(24),
            btnSprite = Kit.Picture("btn_blue"),
            kindIcon = Kit.Icon("", 72),
            redPointGO = Kit.Mark().Owner,
        };
        return item.Holding(
            Kit.Inset(RowWidth, 92),
            item.kindIcon.At(-336, 0),
            item.titleText.Left().At(-274, 15),
            item.dateText.Left().At(-274, -18),
            Kit.ChangingButton(item.btnSprite, item.btnText, 170, 60, item.OnClick).At(290, 0),
            item.redPointGO.At(-304, 26)).Owner;
    }

    [Template("UI/Panel/" + nameof(MessageInfoPanel))]
    private static SceneObject Letter()
    {
        var panel = new MessageInfoPanel
        {
            titleText = Verbatim(Kit.Label(30, 520).OnPaper()),
            dateText = Kit.Label(18).OnPaper().Tinted(Theme.FadedBrown),
            contentText = Verbatim(Kit.Label(24, 600).OnPaper().Left().Top().Wrapped(0)),
            scollArea = Window(650, MessageInfoPanel.BodyHeight),
        };
        // The text is anchored at its top left, so longer letters grow downwards from the window's
        // upper edge. Its 600 width from x -300 leaves 25 free on each side of the 650 window.
        panel.scollArea.Content.Attach(panel.contentText.At(-300, MessageInfoPanel.BodyHeight / 2));
        // The cast picks the overload that takes a label, since a bare null would fit a text key
        // as well. The title is placed by hand beside the icon instead.
        return Kit.Panel(panel, Kit.Dialog(
            (Label?)null, 750, 600, panel.CloseOnClick,
            Kit.Icon("lobby_mail", 84).At(-284, 222),
            panel.titleText.Left().At(-228, 236),
            panel.dateText.Left().At(-228, 200),
            Kit.Inset(660, MessageInfoPanel.BodyHeight + 30).At(0, 6),
            panel.scollArea.At(0, 6),
            Kit.Button("Msg_Close", Tone.Gold, 240, onTap: panel.CloseOnClick).At(0, -216))).PopsIn();
    }

    /// <summary>A list whose content length is only the part that does not fit.</summary>
    private static ScrollArea Window(float width, float height)
    {
        ScrollArea list = Kit.List(ScrollAxis.YAxis, width, height);
        // With nothing counted as visible, whoever sets the content length must take off the
        // window's height first: a text 500 high in a window of 400 has a length of 100.
        list.VisibleLength = 0;
        return list;
    }

    /// <summary>A mail may quote what another player typed.</summary>
    private static Label Verbatim(Label label)
    {
        label.UsesMarkup = false;
        return label;
    }
}
