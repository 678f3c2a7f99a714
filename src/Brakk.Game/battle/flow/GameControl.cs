namespace Brakk.Game;

/// <summary>
/// The battle scene's controller: it sets up each fight, stops it at the first death and opens the mode's result.
/// </summary>
public sealed partial class GameControl : Component
{
    private const float NextEnemySeconds = 1, EndSeconds = 2, FireworkSeconds = 2;

    public required BrakkShip playerShip, enemyShip;
    public APInfo apInfo = null!, enemyApInfo = null!;

    /// <summary>The last fight of the battle has ended.</summary>
    public bool isGameEnd;

    /// <summary>The result is due.</summary>
    public bool isShowResult;

    /// <summary>The result panel has been opened.</summary>
    public bool isShowGameEnd;

    /// <summary>The player won the latest fight.</summary>
    public bool isWin;

    public Vector3 selfShipPos = new(-750, -150, 160), enemyShipPos = new(750, -150, 160);
    public int selfHullIndex, enemyHullIndex;

    public static GameControl? Instance => Current<GameControl>.Value;

    /// <summary>From the start of a fight to its first death.</summary>
    public bool IsFighting { get; private set; }

    private static GameMainUIPanel Hud => GameMainUIPanel.Instance;

    /// <summary>Builds both sides and waits for the player's tap. Goes back to the lobby when a ship cannot be built.</summary>
    public void Init()
    {
        (apInfo, enemyApInfo) = (Hud.selfAP, Hud.enemyAP);
        (apInfo.ship, enemyApInfo.ship) = (playerShip, enemyShip);
        (playerShip.hpInfo, enemyShip.hpInfo) = (Hud.selfHP, Hud.enemyHP);
        if (!CreateShipByGameMode())
        {
            Hud.BackOnClick();
            return;
        }

        selfHullIndex = enemyHullIndex = 0;
        SelectHullToFight();
    }

    public void StartBrakk()
    {
        // Each frame of the fight has its own work; it draws whatever it shows that is not ready.
        Foresight.Drop();
        isGameEnd = isShowResult = isShowGameEnd = false;
        IsFighting = true;
        playerShip.StartBrakk();
        enemyShip.StartBrakk();
    }

    /// <summary>Ends the fight. Only its first death counts.</summary>
    public void StopBrakk(BrakkShip deadship)
    {
        if (!IsFighting)
            return;
        IsFighting = false;
        CameraControl.Instance.CameraStopUpdate();
        LimitArea.Instance.StopMove();
        BulletManager.Instace.RecycleAllBullet();
        playerShip.StopBrakk();
        enemyShip.StopBrakk();

        isWin = deadship.isEnemy;
        if (PlayerData.Instance.GameMode == GameMode.WantedGame)
            WantedGameData.Instance.SetWinState(isWin, enemyHullIndex);
        if (enemyHullIndex < enemyHullList.Count - 1)
            CallLater(WaitForNextEnemy, NextEnemySeconds);
        else
            EndBattle();
    }

    /// <summary>Opens the result, once a battle however often it is called.</summary>
    public void ShowGameEnd()
    {
        if (isShowGameEnd)
            return;
        isShowGameEnd = true;
        ShowResultPanel(PlayerData.Instance.GameMode);
        PlayerDataNetClient.Instance.SetWebActivityData();
        CollectInfoEvent.SendAdvertisement(AdType.PassGiftStart);
    }

    protected override void OnCreate() => Current<GameControl>.Value = this;

    private void SelectHullToFight()
    {
        PlayerServerData enemy = enemyDataList[enemyHullIndex];
        CameraControl.Instance.GameStart();
        Hud.SetEnemyInfo(enemy, enemyHullIndex + 1);
        playerShip.Owner.LocalPosition = selfShipPos;
        enemyShip.Owner.LocalPosition = enemyShipPos;
        playerShip.SetActive(true);
        enemyShip.SetActive(true);
        enemyShip.SetEnemySkill(enemy.SkillData);
        playerShip.Init(selfHullList[selfHullIndex]);
        enemyShip.Init(enemyHullList[enemyHullIndex]);
        apInfo.Init();
        enemyApInfo.Init();

        if (enemyHullIndex == 0)
        {
            FightForesight.Expect(this, CameraControl.Instance.m_camera, Hud.navyNotice.Owner);
            AudioManager.Instance.PlayMusic(MusicName.Music_Game);
            return;
        }

        StartBrakk();
        Hud.StartBrakk();
    }

    private void EndBattle()
    {
        isGameEnd = true;
        AudioManager.Instance.StopMusic();
        CameraControl.Instance.GameEnd();
        CallLater(WaitForEndGame, EndSeconds);
        if (isWin)
            PlayFireworks();

        AudioManager.Instance.PlaySound(isWin ? SoundName.GameWin3 : SoundName.GameLose3);
    }

    // Laid out for the screen, they are fitted to the view that the camera settles into, so that each burst stays whole
    // below the health bars however far the camera has zoomed. They stand behind the other effects.
    private void PlayFireworks()
    {
        (Vector2 middle, float scale) = CameraControl.Instance.SettledView;
        var inView = new Vector3(Owner.ToLocal(middle), 700);
        BrakkPSManager.Instance.PlayBrakkPS(
            new BrakkPSParam("FX_yanhua01", FireworkSeconds, Owner, inView) { scale = new Vector3(scale) });
    }

    private void WaitForNextEnemy()
    {
        foreach (BrakkHull finished in (BrakkHull[])[selfHullList[selfHullIndex], enemyHullList[enemyHullIndex]])
        {
            finished.Owner.SetParent(Owner);
            finished.SetActive(false);
        }

        selfHullIndex++;
        enemyHullIndex++;
        SelectHullToFight();
    }

    // Without a connection the result could not be booked, so it waits for the online client to call for it.
    private void WaitForEndGame()
    {
        isShowResult = true;
        if (NetworkClient.Instance.isConnect || ReConnectPanel.Instance is { IsShown: true })
            ShowGameEnd();
        else
            Show(PanelType.ReConnectPanel);
    }

    private void ShowResultPanel(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.QuickGame or GameMode.PracticeGame:
                Show(isWin ? PanelType.GameWinShowPanel : PanelType.GameFailShowPanel);
                CheckAutoShow(isWin);
                break;
            case GameMode.WantedGame:
                bool gained = WantedGameEndPanel.Instance?.InitData() == true;
                Show(PanelType.WantedGameEndPanel);
                CheckAutoShow(gained);
                break;
            case GameMode.ChallengeGame:
                Show(isWin ? PanelType.ChallengeGameWinPanel : PanelType.ChallengeGameFailPanel);
                CheckAutoShow(isWin);
                PlayerData.Instance.playerData.WebActivityData.challengeGameTimes++;
                break;
            case GameMode.FightRecordGame:
                Show(PanelType.FightRecordEndPanel);
                break;
            case GameMode.LeagueGame:
                Show(PanelType.LeagueGameResultPanel);
                break;
        }
    }

    private static void Show(PanelType panel) => Current<GameSceneUIControl>.Required.Show(panel);

    private static void CheckAutoShow(bool won) => PanelAutoShowManager.Instance?.CheckGameSceneEndAllAutoShow(won);
}
