/*
 * Tests the guards around the sound library, the window library and X errors, each of which
 * depends on details that another version may change. A mismatch has a different result in each:
 * sound falls back to being fed once a frame, the window library stops the start, and an X error
 * is described without its numbers. The speakers are also run for real, to show that playback
 * needs no frames.
 */
using Brakk.Desktop;
using Brakk.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brakk.Tests;

/// <summary>Where the desktop reaches into a library's inside, it first makes sure that the inside is the one it knows.</summary>
public sealed class LibraryInsideTests
{
    private const string FedEachFrame = "The sound is fed once a frame";

    /// <summary>
    /// Ends a wait that would otherwise never finish; a passing test does not come near it.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    [Fact]
    public void TheSoundLibrarysInsideIsCheckedAndAnotherIsFedThroughItsPublicWay()
    {
        Type stream = typeof(DynamicSoundEffectInstance);
        // Null means that the library is as expected; otherwise the result is the reason, which
        // the fallback's log line also gives.
        Assert.Null(SoundDevice.Unknown(stream, SoundDevice.KnownLibrary));
        Assert.Equal(
            $"the sound library is {SoundDevice.KnownLibrary}, and this build knows 3.8.5.0",
            SoundDevice.Unknown(stream, new Version(3, 8, 5, 0)));
        // Its own assembly's version is passed, so the version is not what is refused: the type
        // lacks the inside that the stream type has.
        Type withoutQueue = typeof(SoundEffectInstance);
        Assert.Equal(
            "the sound library's SoundEffectInstance is not as this build knows it",
            SoundDevice.Unknown(withoutQueue, withoutQueue.Assembly.GetName().Version!));

        using var game = TestGame.InLobby();
        // The known library comes first, while the log cannot yet hold the line that the other one
        // causes.
        using (new SoundDevice())
            Assert.False(game.Log.Contains(FedEachFrame));
        using (new SoundDevice(new Version(3, 8, 5, 0)))
            Assert.True(game.Log.Contains($"{FedEachFrame}, where a long frame can leave a gap, since the sound library is"));
    }

    [Fact]
    public async Task TheSpeakersCollectWhatTheDeviceHasPlayedThemselvesSinceNoFrameOfTheSoundLibraryDoes()
    {
        // Longer than the buffers queued at once, so that it plays through only if played buffers are taken back.
        var sounds = new SoundLibrary("", [("horn", "length 0.4\nlevel -9\nsine pitch=300 hold=0.4")]);
        await sounds.RenderAhead();
        var lines = new List<string>();
        // The world's log collects what the device reports. It explains a failure to open, and
        // must be empty at the end, which also rules out the fallback.
        using var world = new World(new Outside { DataFolder = Path.GetTempPath(), Log = (_, line) => lines.Add(line), Sounds = sounds });
        var mixer = new Mixer();
        using (var speakers = new SoundDevice())
        {
            Assert.True(speakers.IsAvailable, string.Join('\n', lines));
            speakers.Attach(mixer);
            Assert.True(mixer.HasListener);
            mixer.Play(sounds.Find("horn")!);
#pragma warning disable RS0030 // The device plays in real time; the limit only ends a wait on a feeder that has stopped.
            // Nothing here steps a frame, so the count reaches 0 only if the speakers fetch and
            // release buffers by themselves.
            Assert.True(SpinWait.SpinUntil(() => mixer.PlayingCount("horn") == 0, HangGuard), "The horn never played through.");
#pragma warning restore RS0030
        }

        // Disposing of the speakers must also detach them from the mixer, which outlives them.
        Assert.False(mixer.HasListener);
        Assert.Empty(lines);
    }

    [Fact]
    public void TheGameStartsOnlyWithAWindowLibraryWhoseEventsItCanRead()
    {
        Assert.Equal(2, Sdl.LinkedVersion().Major);
        // Passes by not throwing: the version that the tests run with must be accepted.
        WindowEvents.Check(Sdl.LinkedVersion());
        var refused = Assert.Throws<StartException>(() => WindowEvents.Check(new SdlVersion(3, 2, 0)));
        Assert.Equal("the mouse cannot be read, since the window library is 3.2.0, and this build reads the events of 2.x", refused.Message);
    }

    /// <summary>
    /// Only type 0 together with the expected display is trusted to be laid out as known. The first
    /// case then gives request code 12, minor code 3 and error 8; a mismatch in either leaves the
    /// numbers out.
    /// </summary>
    [Theory]
    [InlineData(0, true, "The X server refused request 12.3 with error 8.")]
    [InlineData(2, true, "The X server refused a request, in an event that this build cannot read.")]
    [InlineData(0, false, "The X server refused a request, in an event that this build cannot read.")]
    public void AnXErrorIsReadOnlyWhenItIsLaidOutAsTheXLibrarysAre(int type, bool isOfTheDisplay, string line)
    {
        var display = new IntPtr(0x5000);
        var error = new XErrors.ErrorEvent
        {
            Type = type,
            Display = isOfTheDisplay ? display : new IntPtr(0x6000),
            ErrorCode = 8,
            RequestCode = 12,
            MinorCode = 3,
        };
        Assert.Equal(line, XErrors.Describe(display, error));
    }
}
