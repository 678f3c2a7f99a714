using Brakk.Desktop;
using Microsoft.Xna.Framework.Audio;

namespace Brakk.Tests;

/// <summary>Where the desktop reaches into a library's inside, it first makes sure that the inside is the one it knows.</summary>
public sealed class LibraryInsideTests
{
    private const string FedEachFrame = "The sound is fed once a frame";

    [Fact]
    public void TheSoundLibrarysInsideIsCheckedAndAnotherIsFedThroughItsPublicWay()
    {
        Type stream = typeof(DynamicSoundEffectInstance);
        Assert.Null(SoundDevice.Unknown(stream, SoundDevice.KnownLibrary));
        Assert.Equal(
            $"the sound library is {SoundDevice.KnownLibrary}, and this build knows 3.8.5.0",
            SoundDevice.Unknown(stream, new Version(3, 8, 5, 0)));
        Type withoutQueue = typeof(SoundEffectInstance);
        Assert.Equal(
            "the sound library's SoundEffectInstance is not as this build knows it",
            SoundDevice.Unknown(withoutQueue, withoutQueue.Assembly.GetName().Version!));

        using var game = TestGame.InLobby();
        using (new SoundDevice())
            Assert.False(game.Log.Contains(FedEachFrame));
        using (new SoundDevice(new Version(3, 8, 5, 0)))
            Assert.True(game.Log.Contains($"{FedEachFrame}, where a long frame can leave a gap, since the sound library is"));
    }

    [Fact]
    public void TheWindowLibrarysEventsAreReadOnlyWhereTheirLayoutIsKnownAndElseOnceAFrame()
    {
        Assert.Equal(2, Sdl.LinkedVersion().Major);
        Assert.Null(WindowEvents.Unknown(Sdl.LinkedVersion()));
        var lines = new List<string>();
        using var plain = new NoInput();
        Assert.Same(plain, WindowEvents.Open(new SdlVersion(3, 2, 0), () => plain, lines.Add));
        Assert.Equal(
            ["The window's input is read once a frame, where a quick tap can be missed, since the window library is 3.2.0, and "
                + "this build reads the events of 2.x."],
            lines);
    }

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

    private sealed class NoInput : IWindowInput
    {
        public bool Deliver(Letterbox box) => false;

        public void Dispose()
        {
        }
    }
}
