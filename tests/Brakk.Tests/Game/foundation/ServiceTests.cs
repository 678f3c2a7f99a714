/*
 * Covers the services around the game: component singletons, template loading, sound switches and
 * event reporting. The test class is itself the run's IHost, so calls that the game makes to its
 * host end up in hostCalls, or fail on demand once hostFails is set. Everything else is observed
 * through Logged and through the services' own counters.
 */
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public class ServiceTests : FoundationTest, IHost
{
    private readonly List<string> hostCalls = [];
    private bool hostFails;

    /// <summary>
    /// Called from the base constructor; this is workable because hostCalls is filled by a field
    /// initializer, which has run by then.
    /// </summary>
    protected override IHost HostOfRun => this;

    void IHost.Call(string method, params object[] arguments)
    {
        if (hostFails)
            throw new MissingMethodException("no such method");

        hostCalls.Add($"{method}({string.Join(';', arguments)})");
    }

    [Fact]
    public void AComponentInstanceIsFoundOrMadeAndReplacedOnceDestroyed()
    {
        var first = ResourcesManager.Instance;
        first.curResType = ResourcesManager.ResType.Assets;
        Assert.Same(first, ResourcesManager.Instance);
        Assert.Equal("(Singleton)ResourcesManager", first.Owner.Name);

        first.Owner.Destroy();
        // The step lets the destruction take effect before a successor is placed.
        World.Step(0.02f);
        var placed = Scenes.Add(new ResourcesManager());
        Assert.Same(placed, ResourcesManager.Instance);
        // The successor was not given this value itself; it is expected to carry on the setting
        // made through the first instance.
        Assert.Equal(ResourcesManager.ResType.Assets, placed.curResType);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndGivesNothing()
    {
        Assert.Null(ResourcesManager.Instance.LoadUIPanel("Nothing"));
        Assert.Null(ResourcesManager.Instance.LoadComponentById(410101));
        Assert.Null(ResourcesManager.Instance.LoadComponentById(199901));
        // Each failed load returns null and leaves one line, in the order of the calls.
        Assert.Equal(["UI/Panel/Nothing load fail", "id : 410101  is null", "id : 199901  is null"], Logged);
    }

    [Fact]
    public void TheSwitchesGatePlayingAndVolumesButNotStoppingEverything()
    {
        var sounds = new SoundLibrary("", [("menu_click", "length 1"), ("Music_Main", "length 1\nloop\nmusic")]);
        // A second World is started with two sounds of its own, on otherwise the same
        // surroundings.
        using var world = new World(World.Outside with { Sounds = sounds });
        var (audio, settings) = (AudioManager.Instance, SettingData.Instance);

        settings.IsOpenMusic = false;
        audio.PlayMusic(MusicName.Music_Main);
        audio.PlaySound(SoundName.menu_click);
        audio.CloseVolume();
        audio.OpenVolume();
        // OpenVolume brings back only what is switched on, so music stays at 0.001 while sound
        // returns to 100.
        Assert.Equal((0.001f, 100f), (audio.MusicVolume, audio.SoundVolume));

        settings.IsOpenSound = false;
        audio.PlaySoundByName("menu_click");
        audio.StopSound(SoundName.menu_click);
        // With sound switched off, neither the new play nor the stop has any effect, so the one
        // click from before is still counted. StopAll below ignores the switch.
        Assert.Equal((0, 1), (audio.GetPlayingAudioNumber("Music_Main"), audio.GetPlayingAudioNumber("menu_click")));

        audio.StopAll();
        Assert.Equal(0, audio.GetPlayingAudioNumber("menu_click"));
    }

    [Fact]
    public void EventsReachTheHostAsPairsAndNeverThrow()
    {
        CollectInfoEvent.SendEvent(EventType.Pay, "state", "start", "result", "fail");
        CollectInfoEvent.SendEventWithCount(EventType.Gift, "105");
        CollectInfoEvent.SendEvent(EventType.Pay, "state", "start", "odd");
        CollectInfoEvent.Is_Tavrel_Event = false;
        CollectInfoEvent.SendEvent(EventType.Guide);
        CollectInfoEvent.SendAdvertisement(AdType.MainStart);
        hostFails = true;
        CollectInfoEvent.SendAdvertisement(AdType.Exit);

        // Three of the six sends get through, with pairs joined by a dash and separated by a bar.
        // The odd argument list, the Guide event after the switch is cleared and the call to the
        // failing host do not, and two lines are logged in all.
        Assert.Equal(
            ["SendEvent(Pay;state-start|result-fail)", "SendEvent(Gift105;)", "SendEvent(Advertisement;MainStart)"], hostCalls);
        Assert.Equal(2, Logged.Count);
    }
}
