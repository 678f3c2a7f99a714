/*
 * Recomputes the thumb's size and place late in each frame from the area's lengths and scroll
 * value, so a list that changes length need not notify it.
 */
namespace Brakk.Game;

/// <summary>The little bar at a list's edge that shows how much more there is. It hides when everything fits.</summary>
public sealed class ScrollThumb : Component
{
    private const float Thickness = 7, Shortest = 36, Inset = 8;

    public required ScrollArea Area { get; init; }

    public required Sprite Thumb { get; init; }

    protected override void OnLateFrame()
    {
        Thumb.Enabled = Area.ContentLength > Area.VisibleLength + 1;
        if (!Thumb.Enabled || Area.Owner.Clip is not { } view)
            return;
        bool isUpright = Area.Axis == ScrollAxis.YAxis;
        float track = (isUpright ? view.Height : view.Width) - 2 * Inset;
        // With a 400 view and 1600 of content the track is 384 and the thumb 96, so it travels
        // from -144 to 144.
        float length = Math.Max(Shortest, track * Area.VisibleLength / Area.ContentLength);
        float along = (Math.Clamp(Area.Value, 0, 1) - 0.5f) * (track - length);
        Thumb.Size = isUpright ? new Vector2(Thickness, length) : new Vector2(length, Thickness);
        Thumb.At(isUpright ? new Vector2(view.Right - Thickness / 2, -along) : new Vector2(along, view.Bottom + Thickness / 2));
    }
}
