/*
 * Shows the held top list or fetches a new one, then fills a small set of rows that the loop
 * scroll area reuses. Fill collects those rows in rankItemList and passes UpdateItem as the
 * callback that moves and refills them. The player's own line is requested separately, and the
 * place it brings also decides whether the next Show fetches the list again.
 */
namespace Brakk.Game;

/// <summary>The top list, shown through a few recycled rows, above the player's own place.</summary>
public sealed class RankTopNBox : RankPanelBoxBase
{
    public const int maxRankItemCount = 200;
    public const float itemHight = RankGroupBox.RowPitch;

    private const int LastListedPlace = 1000;

    public readonly List<RankItem> rankItemList = [];
    public required ScrollArea scrollArea;
    public required LoopScrollArea loopScrollArea;
    public required SceneObject Container;
    public required SceneObject Waiting;
    public required Label rankIndexText;
    public required Label nicknameText;
    public required Label scoreText;
    public required Sprite playerIcon;

    private List<RankTopNData.RankTopItemParam> rankDataList = [];
    /// <summary>
    /// Starts at 1000, so until a place has arrived the age of the held list alone decides whether
    /// to fetch.
    /// </summary>
    private int selfRankIndex = LastListedPlace;

    public override void Show()
    {
        Report("TopNBox");

        // A player who is on the list expects to see their own progress there at once.
        if (selfRankIndex < maxRankItemCount || RankTopNData.Instance.IsNeedRefresh())
        {
            (Waiting.Active, Container.Active) = (true, false);
            RankNetClient.Instance.GetPlayerTopN(maxRankItemCount, reply =>
            {
                // Init comes first, so a good list is stored even if the box is gone by the time
                // the reply arrives; only the drawing is skipped.
                if (RankTopNData.Instance.Init(reply) && IsAlive)
                    Fill();
            });
        }
        else
        {
            Fill();
        }

        // This runs after the choice above, which therefore rests on the place from an earlier
        // reply.
        ShowOwnLine();
    }

    public override void Hide() => Container.Active = false;

    private void ShowOwnLine()
    {
        PlayerData player = PlayerData.Instance;
        (rankIndexText.Text, nicknameText.Text, scoreText.Text) = ("....", player.NickName, $"{player.Score}");
        playerIcon.Name = CaptainData.Instance.GetSpriteName(player.SelectCaptainId);
        RankNetClient.Instance.GetSelfRank(place =>
        {
            selfRankIndex = place;
            rankIndexText.Text = place > LastListedPlace ? LocalizationData.Instance.GetText("Rank_NotOnBoard") : $"{place}";
        });
    }

    private void Fill()
    {
        rankDataList = RankTopNData.Instance.GetRankData() ?? [];
        // While the list is empty UpdateItem returns at once, so a callback during the reset
        // cannot touch rows of the previous filling.
        rankItemList.Clear();
        scrollArea.Value = 0;
        loopScrollArea.ForceResetPos();
        List<SceneObject> slots = loopScrollArea.Init(rankDataList.Count, UpdateItem);
        // With fewer records than slots, only as many rows are taken as there are records, so the
        // loop below stays within the data.
        rankItemList.AddRange(slots.Take(rankDataList.Count).Select(slot => slot.Require<RankItem>()));
        for (int i = 0; i < rankItemList.Count; i++)
            UpdateItem(i, i, i);

        scrollArea.ContentLength = itemHight * rankDataList.Count;
        (Waiting.Active, Container.Active) = (false, true);
    }

    private void UpdateItem(int dataIndex, int from, int to)
    {
        if (rankItemList.Count == 0)
            return;

        // The list mirrors the order of the rows on screen. With nine rows, a call with data index
        // 9, from 0 and to 8 moves the top row to the end and shows place 10 in it. Equal
        // positions, as in Fill, only refill the row.
        RankItem row = rankItemList[from];
        rankItemList.RemoveAt(from);
        rankItemList.Insert(to, row);
        row.SetData(rankDataList[dataIndex], dataIndex + 1);
    }
}
