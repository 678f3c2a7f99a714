namespace Brakk.Harness;

/// <summary>What a player would see of the current world.</summary>
internal static class Sight
{
    // The middle first; the others find a widget that is partly covered or scrolled out of its list.
    private static readonly Vector2[] Spots = [new(0, 0), new(-0.4f, -0.4f), new(0.4f, 0.4f), new(-0.4f, 0.4f), new(0.4f, -0.4f)];

    /// <summary>The screen on top, by name.</summary>
    public static string Place
    {
        get
        {
            string screen = LoadingPanel.Instance is { Owner.Active: true }
                ? nameof(LoadingPanel)
                : SceneUIControl.OfScene?.curShowPanelType.ToString() ?? Scenes.Name;
            return GuidePanel.Instance is { Owner.Active: true } guide ? $"{screen} (step {guide.curGuideId})" : screen;
        }
    }

    public static bool IsFighting => GameControl.Instance is { isShowResult: false };

    /// <summary>The tutorial waits for a part to be mounted or aimed, and shows no button meanwhile.</summary>
    public static bool IsAskedToDrag =>
        PlayerHandle.Instance is { isGuiding: true } || (RotateObjHandler.isGuiding && AimingKnob != null);

    public static Vector2? AimingKnob => RotateObjHandler.Instance is { isRotateState: true } handle
        ? handle.rotateHandler.GetAll<Touchable>().First().Centre
        : null;

    public static IEnumerable<PanelType> ShownPanels =>
        SceneUIControl.OfScene?.panelDict.Where(panel => panel.Value.Owner.IsActiveInScene).Select(panel => panel.Key) ?? [];

    /// <summary>Every widget that a press can reach now, with a point where it does.</summary>
    public static List<(Touchable Widget, Vector2 Point)> ReachableWidgets()
    {
        List<(Touchable, Vector2)> reachable = [];
        foreach (Touchable widget in Running<Touchable>().Where(IsListening))
        {
            foreach (Vector2 spot in Spots)
            {
                Vector2 point = widget.Owner.ToWorld(widget.Offset + widget.Size * spot);
                if (!Screen.Bounds.Contains(point) || Pointer.Pick(point) != widget)
                    continue;
                reachable.Add((widget, point));
                break;
            }
        }

        return reachable;
    }

    /// <summary>Where the workshop's components of that type are, as far as they are on the screen.</summary>
    public static List<Vector2> InWorkshop<T>(Func<T, bool> filter) where T : Component =>
    [
        .. (PlayerHandle.Instance?.Owner.GetAll<T>() ?? [])
            .Where(found => found.IsRunning && filter(found))
            .Select(found => found.Owner.Position.AsVector2())
            .Where(Screen.Bounds.Contains),
    ];

    private static bool IsListening(Touchable widget) =>
        Pointer.Modal is { } modal ? widget.Owner.IsInside(modal) : Pointer.Mask.Contains(widget.Owner.Layer);

    private static IEnumerable<T> Running<T>() where T : Component => Scenes.FindAll<T>().Where(found => found.IsRunning);
}
