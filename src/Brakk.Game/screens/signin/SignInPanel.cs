namespace Brakk.Game;

/// <summary>The week of sign-in gifts. One can be claimed on each day of the server's calendar.</summary>
public sealed class SignInPanel : BasePanel
{
    public required SceneObject itemContainer;
    public List<SignInItem> itemList = [];

    private bool isCanSignIn;
    private DateTime checkedAt;

    public static SignInPanel? Instance => Current<SignInPanel>.Value;

    public override void Init()
    {
        Current<SignInPanel>.Value = this;
        base.Init();
        itemList = [.. itemContainer.GetAll<SignInItem>()];
        foreach (var (index, item) in itemList.Index())
            item.InitData(index + 1);

        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(Refresh);
        ProfileReload.Subscribe(this, Refresh);
    }

    public override void Show()
    {
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
        Refresh();
    }

    /// <summary>Opens the screen if a gift is due.</summary>
    public void CheckIsCanSignIn() => SignInCheck(() =>
    {
        if (isCanSignIn && MainSceneUIControl.Instance is { } lobby && !lobby.panelStack.Contains(PanelType.SignInPanel))
            lobby.Show(PanelType.SignInPanel);
    });

    /// <summary>Finds out whether a gift is due. The callback never runs when the server does not tell its time.</summary>
    public void SignInCheck(Action callback) => UserInfoNetClient.Instance?.GetCurTime(now =>
    {
        if (!IsAlive)
            return;

        checkedAt = now;
        SetDue(now.Date > LastClaim().Date);
        callback();
    });

    public bool IsCanSignIn() => isCanSignIn;

    public void SetData()
    {
        int times = PlayerData.Instance.SignInTimes;
        int claimed = times % SignInData.Days;
        if (claimed == 0 && times > 0 && !isCanSignIn)
            claimed = SignInData.Days;

        foreach (var (index, item) in itemList.Index())
        {
            bool isOpen = isCanSignIn && index == claimed;
            item.SetHasGet(index < claimed, isOpen);
            item.SetClickEnable(isOpen);
        }
    }

    /// <summary>Saves today's claim. The last check dates it until the server's stamp comes, which may be never.</summary>
    public void RecordClaim()
    {
        var player = PlayerData.Instance;
        player.SignInTimes = Saturating.Add(player.SignInTimes, 1);
        player.SignInLastTick = (long)(checkedAt - Clock.Zone.GetUtcOffset(checkedAt) - DateTime.UnixEpoch).TotalSeconds;
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        UserInfoNetClient.Instance?.GetTimeStamp(stamp => player.SignInLastTick = stamp);
        SetDue(false);
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.SignInPanel);

    /// <summary>By the zone's offset on that day: by that of 1970, a claim just after a summer midnight is yesterday's.</summary>
    private static DateTime LastClaim()
    {
        long stored = PlayerData.Instance.SignInLastTick;
        return Util.isTick(stored)
            ? Util.TimeStamp2DateTime(Util.Tick2TimeStamp(stored))
            : TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(stored), Clock.Zone);
    }

    private void Refresh() => SignInCheck(SetData);

    private void SetDue(bool isDue)
    {
        isCanSignIn = isDue;
        MainPanel.Instance?.signInNote.SetActive(isDue);
    }
}
