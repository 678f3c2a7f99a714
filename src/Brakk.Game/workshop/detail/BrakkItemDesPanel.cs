/*
 * Fills the panel's card from a part's id and level; callers set the data before they show the
 * panel.
 */
namespace Brakk.Game;

/// <summary>Tells about one part.</summary>
public sealed class BrakkItemDesPanel : BasePanel
{
    public required PartCard card;

    public static BrakkItemDesPanel? Instance => Current<BrakkItemDesPanel>.Value;

    public override void Init()
    {
        Current<BrakkItemDesPanel>.Value = this;
        base.Init();
    }

    public void SetData(BrakkObj part) => card.Show(part.id, part.lv);
}
