/*
 * Plays sounds in a world without an audio device, where game time alone decides when they end.
 */
using Brakk.Engine;

namespace Brakk.Tests;

public class AudioTests
{
    [Fact]
    public void WithoutADeviceSoundsEndByGameTimeAndOneTrackReplacesAnother()
    {
        const string Track = "length 0.2\nloop\nmusic";
        var sounds = new SoundLibrary("", [("shot", "length 0.25"), ("calm", Track), ("fight", Track)]);
        using var world = new World(new Outside { DataFolder = Path.GetTempPath(), Log = (_, _) => { }, Sounds = sounds });

        world.Step(0.1f);
        Audio.PlayMusic("calm");
        Audio.Play("shot");
        Audio.PlayMusic("fight");
        Audio.PlayMusic("unknown");
        world.Step(0.1f);
        world.Step(0.1f);
        // At 0.2 s the shot of 0.25 s still plays, "fight" has replaced "calm", and the unknown
        // name has not stopped it.
        Assert.Equal([1, 0, 1], Playing());

        world.Step(0.1f);
        // The looping track plays on past its own length of 0.2 s.
        Assert.Equal([0, 0, 1], Playing());

        static int[] Playing() => [Audio.PlayingCount("shot"), Audio.PlayingCount("calm"), Audio.PlayingCount("fight")];
    }
}
