/*
 * Drives the mixer directly, with a short one-shot sound and a looping tune written as recipes.
 * Advance moves voices on in time without producing samples, while Mix fills a buffer whose peaks
 * the tests measure. Tests that measure sound first await RenderAhead, so that the clips have
 * samples to mix.
 */
using Brakk.Engine;

namespace Brakk.Tests;

public class MixerTests
{
    private readonly Mixer mixer = new();

    private readonly SoundLibrary library = new("",
    [
        ("shot", "length 1\nlevel -9\nsine pitch=400 hold=1"),
        ("tune", "length 0.5\nloop\nmusic\nsine pitch=200 attack=0.1 hold=0.4 release=0.1"),
    ]);

    private SoundClip Shot => library.Find("shot")!;

    private SoundClip Tune => library.Find("tune")!;

    [Fact]
    public void UnheardVoicesOverlapPauseAndEndWithoutBeingRendered()
    {
        mixer.Play(Tune);
        mixer.Play(Shot);
        mixer.Advance(0.6);
        mixer.Play(Shot);
        Assert.Equal(2, mixer.PlayingCount("shot"));
        mixer.Advance(0.6);
        // The shots began at 0 and 0.6 s and last 1 s, so at 1.2 s only the second is left.
        Assert.Equal(1, mixer.PlayingCount("shot"));

        mixer.SetPaused(true, SoundCategory.Sound);
        mixer.Advance(10);
        // Paused voices are not counted and do not age: the shot is back after ten seconds of
        // pause, while the tune kept looping.
        Assert.Equal((0, 1), (mixer.PlayingCount("shot"), mixer.PlayingCount("tune")));
        mixer.SetPaused(false);
        mixer.Stop(id: "tune");
        Assert.Equal((1, 0), (mixer.PlayingCount("shot"), mixer.PlayingCount("tune")));
        Assert.DoesNotContain(library.All, clip => clip.IsRendered);
    }

    [Fact]
    public async Task OneCategoryIsRenderedAheadWithoutTheOther()
    {
        await library.RenderAhead(SoundCategory.Sound);
        Assert.Equal((true, false), (Shot.IsRendered, Tune.IsRendered));
        await library.RenderAhead(SoundCategory.Music);
        Assert.True(Tune.IsRendered);
    }

    [Fact]
    public async Task VolumesScaleOnlyTheirOwnCategoryAndAStopFadesOut()
    {
        await library.RenderAhead();
        mixer.SetVolume(SoundCategory.Music, 0.001f);
        mixer.Play(Tune);
        // So low a volume must come out as true silence, which also leaves the next measurement to
        // the shot alone.
        Assert.Equal(0, Peak(Mix(0.5)));

        mixer.Play(Shot, 0.5f);
        Assert.Equal(0.5, Peak(Mix(0.2)) / (double)Peak(Shot.Samples.ToArray()), 0.01);

        mixer.Stop();
        // The fade after Stop is still audible in the first tenth of a second and over by the
        // second.
        Assert.NotEqual(0, Peak(Mix(0.1)));
        Assert.Equal(0, Peak(Mix(0.1)));
    }

    [Fact]
    public async Task APileOfVoicesNeitherClipsNorAllocates()
    {
        await library.RenderAhead();
        for (int i = 0; i < 200; i++)
            mixer.Play(Shot);
        // The pile must stay loud yet keep below the 16-bit limit of 32767.
        Assert.InRange(Peak(Mix(0.2)), 20000, 32500);

        // Turned down, not squared off: the wave still has the crest of a sine.
        short[] output = Mix(0.2);
        double mean = Math.Sqrt(output.Average(sample => (double)sample * sample));
        // The peak of a sine is the square root of 2 times its mean square root; clipping would
        // flatten the wave and lower that ratio.
        Assert.Equal(Math.Sqrt(2), Peak(output) / mean, 0.05);

        // A second and more, buffer by buffer, in which the tune wraps twice, the shots come to their end, and then more shots
        // than there are voices take over the voices of those that fade out. Playing may allocate; no buffer of mixing may.
        Assert.Equal(8, mixer.PlayingCount("shot"));
        mixer.Play(Tune);
        long[] allocated = new long[56];
        short[] buffer = new short[1024 * SoundClip.Channels];
        for (int i = 0; i < allocated.Length; i++)
        {
            if (i == 30)
            {
                // 0.4 s were mixed before the loop, so the shots had only 0.6 s left.
                Assert.Equal(0, mixer.PlayingCount("shot"));
                for (int j = 0; j < 100; j++)
                    mixer.Play(Shot);
            }

            long before = Allocations.Start();
            mixer.Mix(buffer);
            allocated[i] = Allocations.Now - before;
        }

        Assert.Equal(new long[allocated.Length], allocated);
        Assert.Equal((8, 1), (mixer.PlayingCount("shot"), mixer.PlayingCount("tune")));
    }

    /// <summary>
    /// Widened to int first, because Math.Abs throws for the smallest short.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    private short[] Mix(double seconds)
    {
        // Cut to whole frames before multiplying, so that the buffer never ends in the middle of a
        // frame.
        short[] output = new short[(int)(seconds * SoundClip.SampleRate) * SoundClip.Channels];
        mixer.Mix(output);
        return output;
    }
}
