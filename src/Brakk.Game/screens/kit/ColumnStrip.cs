namespace Brakk.Game;

/// <summary>
/// Brings a sideways list of equal columns to rest on whole columns, so that no card is left cut at the window's edge, and
/// shows an arrow on each side where more lies beyond; an arrow turns the list by one column. The owner sets the list's
/// lengths to whole columns.
/// </summary>
public sealed class ColumnStrip : Component
{
    private const float TurnSeconds = 0.25f, Slack = 0.5f;

    private float goal;

    public required ScrollArea Area { get; init; }

    public required Button Back { get; init; }

    public required Button Next { get; init; }

    /// <summary>The width of one column.</summary>
    public float Pitch { get; set; } = 1;

    private float Range => Math.Max(0, Area.ContentLength - Area.VisibleLength);

    /// <summary>Puts the list at its start at once.</summary>
    public void Reset()
    {
        Tweens.Kill(Area.Content);
        Area.Stop();
        Area.Content.At(0, 0);
        goal = 0;
    }

    /// <summary>Slides to the whole column nearest that offset, within the list.</summary>
    public void TurnTo(float offset)
    {
        goal = Math.Clamp(MathF.Round(offset / Pitch) * Pitch, 0, Range);
        Area.Content.MoveXTo(-goal, TurnSeconds).Replacing(Area);
    }

    public void BackOnClick() => TurnTo(goal - Pitch);

    public void NextOnClick() => TurnTo(goal + Pitch);

    protected override void OnCreate()
    {
        Area.Pressed += _ => Tweens.Kill(Area.Content);
        Area.Released += _ => TurnTo(Area.Offset);
    }

    protected override void OnLateFrame()
    {
        Back.Owner.Active = Area.Offset > Slack;
        Next.Owner.Active = Area.Offset < Range - Slack;
    }
}
