namespace Brakk.Game;

public static partial class Kit
{
    /// <summary>The root of a screen's template: its component, with these children.</summary>
    public static SceneObject Panel(Component panel, params IEnumerable<INode?> children) => panel.Owner.Holding(children);

    /// <summary>
    /// A wooden frame around parchment, with a title ribbon and, given <paramref name="onClose"/>, a close button. The frame takes
    /// 30 units of each side and the ribbon 50 of the top, and the ribbon stands 36 above it: 640 is the greatest height, at y -22.
    /// </summary>
    public static SceneObject Dialog(string titleKey, float width, float height, Action? onClose, params IEnumerable<INode?> content) =>
        Dialog(Text(titleKey, 34), width, height, onClose, content);

    /// <summary>A dialog whose title the code fills in, or that has none.</summary>
    public static SceneObject Dialog(Label? title, float width, float height, Action? onClose, params IEnumerable<INode?> content) => Group(
        "Dialog",
        Picture("dialog_frame", width, height).With(new Touchable(width, height)),
        Group("Content", content),
        title == null ? null : Ribbon(title, Math.Clamp(width * 0.6f, 360, 520)).At(0, height / 2 - 4),
        onClose == null ? null : CloseButton(onClose).At(width / 2 - 18, height / 2 - 16));

    /// <summary>A red banner with a title, which it sizes to fit.</summary>
    public static SceneObject Ribbon(Label title, float width)
    {
        title.MaxWidth = width - 120;
        return Group("Ribbon", Picture("ribbon", width, 82), title.At(0, 1));
    }

    /// <summary>Lets a panel spring open. It closes at once, so that no second tap can reach it.</summary>
    public static SceneObject PopsIn(this SceneObject panel) => panel.With(new PopIn());
}
