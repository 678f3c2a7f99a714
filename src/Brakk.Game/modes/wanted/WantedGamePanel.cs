/*
 * Pages through stage cards laid side by side and keeps one index, curShopMapIndex, which the
 * arrows, the swipes and the scroll position follow. Init collects the cards from mapContainer and
 * fills them, so it has to run before Show, which refreshes them, opens on the player's own stage
 * and animates that card. Later moves go through SnapTo: it has Select clamp the index and switch
 * the arrows, then slides the pager and the fight button to match.
 */
namespace Brakk.Game;

/// <summary>The wanted map: one card for each stage, swiped sideways, and the button that starts a run.</summary>
public sealed class WantedGamePanel : BasePanel
{
    public const float FightButtonY = -310, FightButtonAwayY = -450;

    private const string SnapTween = "WantedGamePanelOnRelease";
    private const float SnapSeconds = 0.2f;

    public readonly List<WantedMapItem> itemList = [];
    public required ScrollArea scrollArea;
    public required SceneObject mapContainer;
    public required SceneObject fightBtn;
    public required SceneObject previousBtn;
    public required SceneObject nextBtn;
    public required ScoreProgress scoreProgress;

    /// <summary>A swipe longer than this turns one card.</summary>
    public float scrollMoveDelte = 200;

    private Vector2 beginTouchPoint;

    public static WantedGamePanel? Instance => Current<WantedGamePanel>.Value;

    /// <summary>The card in view, from 0.</summary>
    public int curShopMapIndex { get; private set; }

    private int LastIndex => itemList.Count - 1;

    /// <summary>
    /// Levels count from 1 and cards from 0, so level 3 gives index 2. The list must be filled
    /// first: with no cards the upper bound is -1 and Math.Clamp throws.
    /// </summary>
    private int OwnIndex => Math.Clamp(PlayerData.Instance.GameLevel - 1, 0, LastIndex);

    public override void Init()
    {
        Current<WantedGamePanel>.Value = this;
        base.Init();
        scrollArea.Pressed += OnDown;
        scrollArea.Released += OnRelease;
        InitItemList();
        RefreshData();
    }

    public override void Show()
    {
        base.Show();
        InitScoreProgress();
        // SetData hides the captain and the ship on each card, so this comes before ShowAnim,
        // which turns them on again for the card in view.
        RefreshData();
        // A slide left over from an earlier visit would pull the pager or the button away from the
        // positions set below.
        Tweens.Kill(SnapTween);
        Tweens.Kill(fightBtn);
        Select(OwnIndex);
        scrollArea.Value = (float)curShopMapIndex / LastIndex;
        itemList[curShopMapIndex].ShowAnim();
        fightBtn.At(0, FightButtonY);
        GuideEvent.Instance.WantedGameGuideCheck();
        Report(EventType.WantedGame, EventType.WantedGame_first, nameof(WantedGamePanel));
        AudioManager.Instance.PlaySound(SoundName.WantedGameUI);
    }

    public override void Hide()
    {
        base.Hide();
        AudioManager.Instance.StopSound(SoundName.WantedGameUI);
    }

    public void InitItemList()
    {
        itemList.Clear();
        itemList.AddRange(mapContainer.Children.Select(card => card.Require<WantedMapItem>()));
    }

    public void RefreshData()
    {
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].SetData(i + 1);
    }

    public void InitScoreProgress()
    {
        PlayerData player = PlayerData.Instance;
        scoreProgress.SetActive(player.GameLevel != PropertyTool.maxGameLevel);
        if (!scoreProgress.Owner.Active)
            return;

        // The bar becomes a child of the player's own card, so it scrolls with that card.
        itemList[OwnIndex].Owner.Attach(scoreProgress);
        int level = player.playerData.LeagueGameData.curScoreLevel;
        scoreProgress.Init(LeagueLevelData.Instance.GetScore(level), LeagueLevelData.Instance.GetScore(level + 1), (int)player.Score);
    }

    public void FightingOnClick()
    {
        MainSceneUIControl.Instance?.Show(PanelType.WantedGameFindingPanel);
        Report(EventType.WantedGameStart, EventType.WantedGameStart_first, "ClickStart");
    }

    public void BackOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.WantedGamePanel);

    public void PreviousOnClick() => SnapTo(curShopMapIndex - 1);

    public void NextOnClick() => SnapTo(curShopMapIndex + 1);

    public void OnDown(ScrollArea scroll)
    {
        // Stops a running snap, which would otherwise keep writing the scroll value under the
        // finger.
        Tweens.Kill(SnapTween);
        beginTouchPoint = scroll.TouchPoint;
    }

    public void OnRelease(ScrollArea scroll)
    {
        float swipe = scroll.TouchPoint.X - beginTouchPoint.X;
        // A swipe to the right is positive and goes back: +250 on index 3 gives 2, -250 gives 4.
        // At 200 or less the nearest card wins: with five cards a scroll value of 0.3 gives 1.2,
        // so index 1.
        SnapTo(Math.Abs(swipe) > scrollMoveDelte ? curShopMapIndex - Math.Sign(swipe) : (int)MathF.Round(scroll.Value * LastIndex));
    }

    private static void Report(EventType always, EventType beforeFirstRun, string state)
    {
        CollectInfoEvent.SendEvent(always, "state", state);
        if (PlayerData.Instance.WantedGameAllCount <= 0)
            CollectInfoEvent.SendEvent(beforeFirstRun, "state", state);
    }

    private void SnapTo(int index)
    {
        Select(index);
        this.TweenFloat(scrollArea.Value, (float)curShopMapIndex / LastIndex, SnapSeconds, value => scrollArea.Value = value)
            .Replacing(SnapTween);
        Tweens.Kill(fightBtn);
        // The button rises only for the card of the player's current level; on other cards it
        // sinks by 140.
        fightBtn.MoveYTo(PlayerData.Instance.GameLevel == curShopMapIndex + 1 ? FightButtonY : FightButtonAwayY, SnapSeconds);
    }

    private void Select(int index)
    {
        curShopMapIndex = Math.Clamp(index, 0, LastIndex);
        previousBtn.Active = curShopMapIndex > 0;
        nextBtn.Active = curShopMapIndex < LastIndex;
    }
}
