/*
 * Lists the recent fights. Show creates the rows on its first call, displays the waiting sign and
 * asks for the records; Fill then swaps the sign for the list.
 */
namespace Brakk.Game;

/// <summary>The player's recent fights, each of which can be replayed.</summary>
public sealed class RankFightBox : RankPanelBoxBase
{
    public const int RowCount = 10;
    public const float RowPitch = 112;

    public readonly List<RankFightItem> itemList = [];
    public required ScrollArea scrollArea;
    public required SceneObject container;
    public required SceneObject waiting;
    public required SceneObject emptyGO;

    public override void Show()
    {
        while (itemList.Count < RowCount)
        {
            var row = ResourcesManager.Instance.LoadUIItem(nameof(RankFightItem))!.Require<RankFightItem>();
            // Count is read before Add runs, so it is the new row's index. The half puts the row's
            // middle at -56, the next at -168.
            itemList.Add(container.Attach(row).At(0, -(itemList.Count + 0.5f) * RowPitch));
        }

        (waiting.Active, container.Active, emptyGO.Active) = (true, false, false);
        FightRecordData.Instance.GetRecordData(Fill);
    }

    private void Fill(List<RecordItemParam> records)
    {
        (waiting.Active, container.Active, emptyGO.Active) = (false, true, records.Count == 0);
        foreach ((int i, RankFightItem row) in itemList.Index())
        {
            row.SetActive(i < records.Count);
            if (i < records.Count)
                row.SetData(records[i]);
        }

        // Three records give a length of 336; records past the tenth have no row.
        scrollArea.ContentLength = Math.Min(records.Count, RowCount) * RowPitch;
        scrollArea.Value = 0;
    }
}
