/*
 * Opens the activity page in a WebView and acts on what the view reports. Show builds the address
 * from the language and the player's figures, and ShowWeb loads it into the open view or a new
 * one. The view answers through events: a finished load shows it, a failed one closes it, and a
 * "close" or "reward" message closes it, the latter then granting its prizes. Every way out goes
 * through Close, which also takes down the wait panel.
 */
namespace Brakk.Game;

/// <summary>Shows the web activity page over the lobby, and grants the rewards that the page names.</summary>
public sealed class WebActivityPanel : MonoSingletonBase<WebActivityPanel>
{
    private const float ShowSeconds = 0.4f;

    /// <summary>The page's path in Simplified Chinese, Traditional Chinese and English.</summary>
    private readonly string[] defautUrl = ["/user/insertUserCn", "/user/insertUserTw", "/user/insertUserEn"];

    private bool isFirstInit = true;

    /// <summary>The address last opened.</summary>
    public string curUrl { get; private set; } = "";

    /// <summary>Null while no page is open.</summary>
    public WebView? curWebView { get; private set; }

    public override void Init()
    {
        // The object outlives scene changes, so a later Init must not set it up and ask for the
        // data again.
        if (!isFirstInit)
            return;
        isFirstInit = false;
        Owner.Named(nameof(WebActivityPanel)).KeepAcrossScenes();
        PlayerDataNetClient.Instance.GetWebActivityData(null);
    }

    public void Show()
    {
        string url = $"{GetPrefixURL()}?{Query()}";
        Log.Info(url);
        ShowWeb(url);
    }

    /// <summary>
    /// The switch binds tighter than the plus: it picks only the path, which is then added to the
    /// server's address. Hong Kong shares the Traditional Chinese page, and languages not listed
    /// get the English one.
    /// </summary>
    public string GetPrefixURL() => NetWorkConfigData.Instance.activityServerUrl + BuildSetting.Instance.language switch
    {
        Language.ZH_CN => defautUrl[0],
        Language.ZH_TW or Language.ZH_HK => defautUrl[1],
        _ => defautUrl[2],
    };

    public void ShowWeb(string url)
    {
        // Has to be asked before CreateWebView fills curWebView. The wait panel is shown once for
        // each view and taken down once in Close, so loading another address into an open view
        // must not show it again.
        if (curWebView is null)
            WaitPanel.Instance?.Show();
        curUrl = url;
        CreateWebView().Load(url);
    }

    /// <summary>The open view, or a new one. Only a new one is subscribed to, so no message is heard twice.</summary>
    public WebView CreateWebView()
    {
        if (curWebView is not null)
            return curWebView;
        curWebView = Owner.Attach(WebViewTemplate.Build());
        curWebView.LoadCompleted += OnLoadComplete;
        curWebView.ShouldClose += Close;
        curWebView.MessageReceived += OnReceivedMessage;
        return curWebView;
    }

    /// <summary>Grants a reward string. Of several chests in it only the last counts.</summary>
    public void GetReward(string configure)
    {
        RewardData table = RewardData.Instance;
        List<RewardData.RewardDataItemParam> items = table.GetDataList(configure);
        List<int> parts = [.. items.Where(item => table.IsBrakkObj(item.type)).Select(item => item.rewardCount)];
        Prize rewards = Prize.Rewards([.. items
            .Where(item => !table.IsBrakkObj(item.type) && !table.IsChestBox(item.type))
            .Select(item => new RewardStruct(item.type, item.rewardCount))]);
        // With a chest, its prize comes first and the plain rewards follow as Unseen; without one
        // they stand alone. For two chests and 500 of a plain item, the list holds the second
        // chest's roll, then the 500.
        List<Prize> prizes = items.FindLast(item => table.IsChestBox(item.type)) is { } chest
            ? [Prize.Chest(ChestRoll.Roll(table.ConvertToChestType(chest.type), chest.rewardCount)), rewards.Unseen]
            : [rewards];
        if (parts.Count > 0)
            prizes.Add(Prize.Parts(parts));
        Prize.Award(prizes);
        CollectInfoEvent.SendEvent(EventType.MessagePanel, "state", "H5Activity");
        EventNetClient.Instance.SendEvent("MessagePanelGetReward", "H5Activity", configure);
    }

    private static string Query()
    {
        PlayerData player = PlayerData.Instance;
        WebActivityDataParam done = player.playerData.WebActivityData;
        (string Key, object Value)[] pairs =
        [
            ("useMoney", Price.Plain(done.useMoney)),
            ("costGem", done.costGem),
            ("quickGameTimes", done.quickGameTimes),
            ("wantedGameTimes", done.wantedGameTimes),
            ("challengeGameTimes", done.challengeGameTimes),
            ("quickWinStreak", done.quickWinStreak),
            ("score", done.score),
            ("occupyIsland", done.occupyIsland),
            ("maxScoreLevel", done.maxScoreLevel),
            ("userId", player.userIdInServer),
            ("nickName", player.NickName),
        ];
        // Escaping keeps a value from breaking the query apart: the nickname "a&b" is sent as
        // "a%26b".
        return string.Join('&', pairs.Select(pair => $"{pair.Key}={Uri.EscapeDataString($"{pair.Value}")}"));
    }

    private void OnLoadComplete(string? error)
    {
        if (error is null)
        {
            curWebView?.Show(ShowSeconds);
            return;
        }
        Log.Error("Something wrong in webview loading: " + error);
        Close();
    }

    private void OnReceivedMessage(WebMessage message)
    {
        if (message.Path is not ("close" or "reward"))
            return;
        // Closing comes before the grant: the view takes all touches while it is open, and once
        // closed its Follow drops further taps, so one view cannot grant the same link twice.
        Close();
        if (message.Path != "reward")
            return;
        string configure = message.Argument("rewardConfig");
        Log.Info(configure);
        GetReward(configure);
    }

    private void Close()
    {
        curWebView?.Close();
        // A closed view ignores its loads, so it must be forgotten here for the next ShowWeb to
        // build a fresh one.
        curWebView = null;
        WaitPanel.Instance?.TakeDown();
    }
}
