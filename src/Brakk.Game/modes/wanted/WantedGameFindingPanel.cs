/*
 * Runs the search for opponents as a loop. Show resets the retry count, and Search covers the
 * posters and asks the server, whose answer reaches SetOpponent. That starts the reveal routine,
 * which ends in StartGame. If WantedGameData accepts the list, the game scene loads; if not,
 * Search runs again until the retries are used up and the panel closes.
 */
namespace Brakk.Game;

/// <summary>Asks the server for the opponents of a wanted run, reveals them one by one and starts the run.</summary>
public sealed class WantedGameFindingPanel : BasePanel
{
    /// <summary>
    /// Retries after the first search, so up to four answers are tried before the panel closes.
    /// </summary>
    private const int MaxRepeats = 3;

    public readonly List<WantedGameFindingItem> itemList = [];
    public required SceneObject containerTran;

    /// <summary>Sweeps the posters for as long as one of them is covered.</summary>
    public required SceneObject spyglass;

    private List<PlayerServerData> opponentList = [];
    private int tryCount;

    public override void Init()
    {
        base.Init();
        InitItemList();
    }

    public override void Show()
    {
        base.Show();
        tryCount = 0;
        Search();
    }

    public void InitItemList()
    {
        itemList.Clear();
        itemList.AddRange(containerTran.Children.Select(card => card.Require<WantedGameFindingItem>()));
        ResetItemList();
    }

    public void ResetItemList()
    {
        spyglass.Active = true;
        foreach (WantedGameFindingItem card in itemList)
            card.SetShowContent(false);
    }

    public void SetOpponent(List<PlayerServerData>? list)
    {
        // A null answer becomes an empty list: no poster is revealed, and StartGame then takes the
        // retry path. An answer that arrives while the panel is closed is stored but starts
        // nothing.
        opponentList = list ?? [];
        if (!Owner.IsActiveInScene)
            return;

        // A search that was closed and opened again is answered twice, and must start one run only.
        StopRoutines(nameof(IEShowOpponentFinding));
        ResetItemList();
        StartRoutine(IEShowOpponentFinding(), nameof(IEShowOpponentFinding));
    }

    public void StartGame()
    {
        PlayerData.Instance.GameMode = GameMode.WantedGame;
        // Refuses an empty list, one of more than five, and one with an invalid entry.
        if (WantedGameData.Instance.Init(opponentList))
        {
            LeagueGameData.ReopenInLobby();
            WaitPanel.Instance?.Show();
            PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
            QuickGameData.Instance.StatisticCompont();
        }
        else if (tryCount >= MaxRepeats)
        {
            MainSceneUIControl.Instance?.Hide(PanelType.WantedGameFindingPanel);
        }
        else
        {
            Log.Error(" opponent Data error");
            tryCount++;
            Search();
        }
    }

    public void OnClick()
    {
        // Keeps a reveal that is under way from reaching StartGame after the player has closed the
        // panel.
        StopRoutines(nameof(IEShowOpponentFinding));
        MainSceneUIControl.Instance?.Hide(PanelType.WantedGameFindingPanel);
    }

    private void Search()
    {
        ResetItemList();
        WantedGameNetClient.Instance.GetOpponent(SetOpponent);
    }

    private IEnumerator<Wait> IEShowOpponentFinding()
    {
        // Stops at the shorter of the two, so posters without an opponent stay covered.
        foreach ((WantedGameFindingItem card, PlayerServerData opponent) in itemList.Zip(opponentList))
        {
            yield return Wait.Seconds(Rng.Effects.Range(0.1f, 0.5f));
            card.SetShowContent(true);
            card.SetData(opponent);
            AudioManager.Instance.PlaySound(SoundName.FoundPlayer);
        }

        spyglass.Active = false;
        // Outlasts the half-second drop of the last poster before the scene changes.
        yield return Wait.Seconds(0.6f);
        StartGame();
    }
}
