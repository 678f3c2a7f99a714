/*
 * Drives one slot of the chest bar through the states Empty, UnOpen, Opening and CanGet. Init
 * clears what the former state left behind and dresses the slot for the new one, so it can be
 * repeated at each refresh. While a chest opens, OnFrame advances the countdown; at zero
 * ConfirmFinish asks for the server's time, and only then is the chest marked ready and Init run
 * again. Changes are made in PlayerData first and then sent through PlayerDataNetClient.
 */
namespace Brakk.Game;

/// <summary>One chest slot: a locked chest rocks, an opening one counts down, and a ready one bounces its lid.</summary>
public sealed class ChestBoxItem : Component
{
    private const float PreviewAlpha = 0.4f;
    private const float RattleDegrees = 10, RattleSeconds = 0.2f;
    private const int RattleVibrato = 100;

    public required Sprite plate;
    public required SceneObject emptyGO;
    public required SceneObject readyMark;
    public required SceneObject boxGO;
    public required SceneObject boxTime;
    public required SceneObject timeTickGO;
    public required SceneObject lockGO;
    public required ChestPicture boxBody;
    public required Label timeText;
    public required SceneObject boxKeyGO;
    public required SceneObject[] boxKeyArray;

    private readonly ChestCountdown countdown = new();
    /// <summary>
    /// The effects now on the chest's body and lid, or null for none; KeepEffect compares their
    /// names and recycles them.
    /// </summary>
    private UiPSParam? cangetPS;
    private UiPSParam? openPS;

    /// <summary>The profile's own record.</summary>
    public ChestObjParam chestData { get; private set; } = new() { ChestState = ChestState.Empty };

    public int chestIndex { get; private set; }

    public DateTime finishTime => countdown.finishTime;

    public bool IsOpening => chestData.ChestState == ChestState.Opening;

    public void Init(int chestIndex, ChestObjParam objData)
    {
        (this.chestIndex, chestData) = (chestIndex, objData);
        // Stops the old countdown and the endless tween filed under InstanceId, then undoes the
        // turn and shift in which that tween left the picture. Without the kill, each refresh
        // would lay another loop over the last.
        countdown.isUpdateTime = false;
        Tweens.Kill(InstanceId);
        boxBody.Rotated(0).Lid.Rotated(0).At(0, 0);
        Dress(objData.ChestState);
        // Together with the next line this undoes a preview: no keys, full opacity.
        SetBoxKey(-1);
        SetBoxSpriteAlpha(false);
        if (objData.ChestState == ChestState.Empty)
            return;

        boxBody.Show(objData.ChestType);
        if (objData.ChestState == ChestState.UnOpen)
            ShowLocked();
        else if (objData.ChestState == ChestState.CanGet)
            ShowReady();
        else
            countdown.Start(objData, () => IsStillOpening(objData));
    }

    public void OnClick()
    {
        // A slot that previews the next chest is still Empty in chestData, so it ignores taps as
        // well.
        if (chestData.ChestState == ChestState.Empty)
            return;

        CollectInfoEvent.SendAdvertisement(AdType.TreasureStart);
        if (chestData.ChestState == ChestState.CanGet)
        {
            // Type and level are read before SetChestBoxOpen changes the profile. The bar is then
            // redrawn from the changed profile.
            ChestRoll.Open(chestData.ChestType, chestData.ChestGameLevel);
            PlayerData.Instance.SetChestBoxOpen(chestIndex);
            ChestArea.Instance?.RefreshChestBox();
            PlayerDataNetClient.Instance.SetChestData();
        }
        else
        {
            ChestUnLockPanel.Instance.InitData(chestIndex, chestData);
            MainSceneUIControl.Instance?.Show(PanelType.ChestUnLockPanel);
        }
    }

    /// <summary>
    /// Dresses an empty slot with the chest that is due to drop next. It leaves chestData alone,
    /// and needs Init to have run before it, since Init would hide the picture again.
    /// </summary>
    public void ShowNextChestBox()
    {
        (boxGO.Active, boxTime.Active, emptyGO.Active) = (true, false, false);
        boxBody.Show(PlayerData.Instance.NextDropChestType());
    }

    /// <summary>A negative count hides the row of keys.</summary>
    public void SetBoxKey(int keyCount)
    {
        // A count of 2 shows keys 0 and 1 and leaves the other sockets bare; 0 still shows the
        // row, with bare sockets throughout.
        boxKeyGO.Active = keyCount >= 0;
        foreach ((int index, SceneObject key) in boxKeyArray.Index())
            key.Active = index < keyCount;
    }

    public void SetBoxSpriteAlpha(bool isHalfAlpha) => boxBody.Body.Alpha = boxBody.Lid.Alpha = isHalfAlpha ? PreviewAlpha : 1;

    public void SetBoxSprite(string name) => boxBody.Show(name);

    public void PlayerUpgradeEffect() =>
        UiPSManager.Instance?.PlayPS(new UiPSParam("UI_kapai_shengji01", Owner, Vector3.Zero, 1));

    protected override void OnFrame()
    {
        if (!countdown.Advance())
            return;

        timeText.Text = Util.SecondsToTimeChineseDay(countdown.SecondsLeft);
        if (countdown.SecondsLeft == 0)
            ConfirmFinish();
    }

    protected override void OnPause(bool paused)
    {
        // Asks for the server's time again on resuming, so that the countdown does not rest on
        // what it held before the pause.
        if (!paused)
            countdown.GetServerTime();
    }

    private static void KeepEffect(ref UiPSParam? effect, string? name, INode parent)
    {
        // An effect that already has the wanted name is left alone, so a refresh does not restart
        // it. Otherwise the old one is recycled before the field takes the new one, and a null
        // name leaves the field empty.
        if (effect?.psName == name)
            return;

        UiPSManager.Instance?.Recycle(effect);
        effect = name is null ? null : new UiPSParam(name, parent.Owner, Vector3.Zero, -1);
        if (effect is not null)
            UiPSManager.Instance?.PlayPS(effect);
    }

    private static string ShineOf(ChestType type) => type switch
    {
        ChestType.Steel => "UI_xiangzi_qingtong01",
        ChestType.Silver => "UI_xiangzi_baiyin01",
        ChestType.Golden => "UI_xiangzi_huangjin01",
        _ => "UI_xiangzi_mutou01",
    };

    /// <summary>
    /// Guards against late answers: by then the slot may be gone, hold another chest, or have left
    /// the Opening state.
    /// </summary>
    private bool IsStillOpening(ChestObjParam chest) => IsAlive && chest == chestData && IsOpening;

    private void Dress(ChestState state)
    {
        bool isEmpty = state == ChestState.Empty, isReady = state == ChestState.CanGet;
        boxGO.Active = boxTime.Active = !isEmpty;
        emptyGO.Active = isEmpty;
        timeTickGO.Active = state == ChestState.Opening;
        lockGO.Active = state == ChestState.UnOpen;
        readyMark.Active = isReady;
        // Gold marks a ready chest, blue an opening one, navy a locked or empty slot. IsOpening
        // and ShineOf read chestData, so Init has to assign it before calling Dress.
        plate.Name = Kit.NameOf("plate", isReady ? Tone.Gold : IsOpening ? Tone.Blue : Tone.Navy);
        KeepEffect(ref cangetPS, isReady ? "UI_xiangzi01" : null, boxBody.Body);
        KeepEffect(ref openPS, isEmpty || isReady ? null : ShineOf(chestData.ChestType), boxBody.Lid);
    }

    private void ShowLocked()
    {
        timeText.Text = LocalizationData.Instance.GetText("Chest_Lock");
        // The pause, drawn anew at each Init, lasts 0.8 to 1.6 seconds and keeps several locked
        // chests from rattling in step.
        new Sequence(boxBody)
            .Then(boxBody.PunchAngle(RattleDegrees, RattleSeconds, RattleVibrato))
            .ThenWait(0.8f + Rng.Effects.Range(0, 0.8f))
            .Loops(Tween.Forever, LoopType.Yoyo).Id(InstanceId);
    }

    private void ShowReady()
    {
        timeText.Text = LocalizationData.Instance.GetText("Chest_CanOpen");
        Sprite lid = boxBody.Lid;
        // The lid rises by 5, rattles and sinks by 5, so the two moves cancel out. The rest
        // between rounds lasts 0.8 to 1.4 seconds.
        new Sequence(lid)
            .Then(lid.MoveYBy(5, 0.1f))
            .Then(lid.PunchAngle(RattleDegrees, RattleSeconds, RattleVibrato))
            .Then(lid.MoveYBy(-5, 0.1f))
            .ThenWait(0.4f + Rng.Effects.Range(0.4f, 1))
            .Loops(Tween.Forever, LoopType.Yoyo).Id(InstanceId);
    }

    /// <summary>The copy of the clock may have run ahead, so only the server's own time ends an opening.</summary>
    private void ConfirmFinish()
    {
        // Remembered so that the answer can be matched with the chest it was asked for. Updating
        // goes off before the request, to keep OnFrame from asking again while it is under way.
        ChestObjParam chest = chestData;
        countdown.isUpdateTime = false;
        countdown.GetServerTime(() =>
        {
            if (!IsStillOpening(chest))
                return;

            // If the server's time leaves, say, 3 seconds, the countdown resumes and comes back
            // here at zero.
            countdown.isUpdateTime = countdown.SecondsLeft > 0;
            if (countdown.isUpdateTime)
                return;

            Log.Info("Time Over");
            PlayerData.Instance.SetChestBoxCanGet(chestIndex);
            // Init dresses the slot by the state in this record, so it has to follow
            // SetChestBoxCanGet; before it, the countdown would start over.
            Init(chestIndex, chest);
            PlayerDataNetClient.Instance.SetChestData();
        });
    }
}
