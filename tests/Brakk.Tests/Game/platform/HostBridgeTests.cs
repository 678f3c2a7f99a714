/*
 * Checks how the game's platform classes behave when requests to the host find nobody and when
 * texts arrive as if from it. The constructor builds the public scene object and sets up its wait
 * panel and event control before PlatformSetting. Tests then call the platform classes directly or
 * send messages with Host.Send, stepping the game before they look at the effect. Callbacks add a
 * line to outcomes, so one assertion shows which of them ran, in what order and how often.
 */
namespace Brakk.Tests;

/// <summary>The game's side of the bridge, in a world that has no host.</summary>
public sealed class HostBridgeTests : IDisposable
{
    private const string NoHost = "There is no host";

    private readonly TestGame game = TestGame.Bare();
    private readonly List<string> outcomes = [];

    public HostBridgeTests()
    {
        PublicSceneObj root = Templates.Instantiate(nameof(PublicSceneObj))!.Require<PublicSceneObj>();
        root.waitPanel.Init();
        root.eventControl.Init();
        PlatformSetting.Instance.Init();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutAHostTheDeviceIsThePlayerAndItsIdStaysOutOfTheLog()
    {
        game.Log.ExpectError(NoHost);
        Scenes.Load(nameof(SceneType.StartScene));
        game.Step();

        // With no host to name a player, the start scene stores the device's id as uid.
        Assert.Equal(Device.Id, KeyValueToolData.Instance.GetString("uid", ""));
        Assert.False(game.Log.Contains(Device.Id));
    }

    [Fact]
    public void SettingsAreReadLenientlyAndWhatIsEmptyOrMalformedChangesNothing()
    {
        // Only the two malformed texts are expected to be reported; the empty ones are passed over
        // without an error.
        game.Log.ExpectError("'yes' is neither");
        game.Log.ExpectError("'40x' is not a number");
        (string Method, string Text)[] messages =
        [
            ("SetNetworkPort", "4010"), ("SetNetworkPort", ""), ("SetNetworkPort", "40x"), ("SetNetworkHost", ""),
            ("SetZoneId", ""), ("SetShowMoreGame", " FALSE "), ("SetIsOpenUpdateAssets", "yes"),
        ];
        // Order matters: 4010 is set first and must survive the empty text and "40x" after it. "
        // FALSE " shows that case and outer spaces do not count.
        foreach ((string method, string text) in messages)
            Host.Send("PlatformSetting", method, text);
        game.Step();

        Assert.Equal(("127.0.0.1", 4010), (NetWorkConfigData.Instance.gateHost, NetWorkConfigData.Instance.gatePort));
        // Neither setting was sent a usable text, so these are the values from before the
        // messages.
        Assert.Equal(("Other", false), (PlatformSetting.zoneId, PlatformSetting.isOpenUpdateAssets));
        Assert.False(BuildSetting.Instance.IsShowSettingMoreGame);
        Assert.True(game.Log.Contains("ShowMoreGame: False"));
    }

    [Fact]
    public void AVideoThatTheHostCannotPlayFailsAndFreesTheGame()
    {
        game.Log.ExpectError(NoHost);
        AskForVideo("chest");

        // No step is run after the request, so the failure has to be reported within the call
        // itself.
        Assert.Equal(["chest failed"], outcomes);
        Assert.Equal((false, false), (WaitPanel.Instance!.IsShow(), ADInterface.IsVideoPending));
        // The sound is silenced while a video is pending, as the next test shows, and must be back
        // once it has failed.
        Assert.True(AudioManager.Instance.SoundVolume > 0.5f);
    }

    [Fact]
    public void TheTestSettingAnswersOnlyTheLastVideoAndOnlyOnce()
    {
        BuildSetting.Instance.IsAdFreeReturn = true;
        AskForVideo("first");
        game.Run(1);
        AskForVideo("second");
        // The test setting answers about 2 seconds after a request. At this point 2.9 seconds have
        // passed since the first request but only 1.9 since the second, so an empty list proves
        // that the second replaced the first.
        game.Run(1.9f);
        Assert.Empty(outcomes);
        Assert.InRange(AudioManager.Instance.SoundVolume, 0, 0.01);

        game.Run(0.2f);
        // An answer from the host that comes after the video was already answered must not run a
        // callback again.
        ADInterface.Instance.ADCallBack("Success");
        Assert.Equal(["second watched"], outcomes);
    }

    [Fact]
    public void TheCommunityAnswersAQuestionOnceAndNewsEveryTime()
    {
        CommunitySdk.Instance.IsEnable(isOn => outcomes.Add($"on {isOn}"));
        CommunitySdk.Instance.SetCommunitySdkInfoChangeDelegate(hasNews => outcomes.Add($"news {hasNews}"));
        // Both methods get both texts. ShowCheck answers its question with "Success" and ignores
        // the later "Show", while the news delegate runs for each text: False for "Success", True
        // for "Show".
        foreach (string text in new[] { "Success", "Show" })
        {
            Host.Send("CommunitySdk", "ShowCheck", text);
            Host.Send("CommunitySdk", "SetCommunitySdkInfoState", text);
        }

        game.Step();
        Assert.Equal(["on True", "news False", "news True"], outcomes);
    }

    private void AskForVideo(string name) =>
        ADInterface.Instance.ShowUpgradeChestAd(() => outcomes.Add(name + " watched"), () => outcomes.Add(name + " failed"));
}
