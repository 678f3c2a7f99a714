/*
 * Checks that packing samples loses nothing, that it saves space on real music, and that a voice
 * reading the packed form plays a loop without a fault at block borders or the seam. Make builds
 * the test signals, whose lengths sit on, just past or just short of whole blocks.
 */
using Brakk.Content;
using Brakk.Engine;

namespace Brakk.Tests;

public class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockFrames;

    public static TheoryData<string, int> Signals => new()
    {
        { "silence", 3 * Block },
        { "one frame", 1 },
        { "two frames", 2 },
        { "a block and one frame", Block + 1 },
        { "full-scale square", 2 * Block + 7 },
        { "noise", 3 * Block - 1 },
        { "opposite sides", Block + 300 },
        { "sweep", 5 * Block + 11 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void PackingKeepsEverySampleAndEveryBlockKnowsTheFrameAfterIt(string signal, int frames)
    {
        short[] samples = Make(signal, frames);
        var packed = PackedSamples.Pack(samples);
        Assert.Equal(samples, packed.Unpack());

        // One frame longer than a block, since Decode also writes the frame that follows the
        // block.
        short[] window = new short[(Block + 1) * SoundClip.Channels];
        for (int block = 0; block < packed.Blocks; block++)
        {
            int count = packed.Decode(block, window);
            // After the last block the next frame is the clip's first, hence the remainder. With
            // Block + 1 frames, block 1 holds one frame and is followed by frame 0; a clip of one
            // frame is followed by itself.
            int after = (block * Block + count) % frames * SoundClip.Channels;
            Assert.Equal((samples[after], samples[after + 1]), (window[count * 2], window[count * 2 + 1]));
        }
    }

    [Fact]
    public void ShippedMusicTakesAboutHalfItsPlainSize()
    {
        SoundClip music = new SoundLibrary(ContentFolder.PathOf("sounds")).All.First(clip => clip.Category == SoundCategory.Music);
        // The limit is six tenths of the size at two bytes per sample. Multiplying before dividing
        // keeps the integer arithmetic from rounding 6 / 10 to 0.
        Assert.InRange(music.Packed.Size, 0, music.Frames * SoundClip.Channels * sizeof(short) * 6 / 10);
    }

    [Fact]
    public async Task AVoiceReadsAcrossBlocksAndAroundTheSeamOfALoop()
    {
        // Quiet enough that the mixer's limiter passes it unchanged, and short of a whole number of blocks.
        var library = new SoundLibrary("", [("hum", "length 0.05\nloop\nlevel -24\nnoise decay=1\nsine pitch=300 hold=1")]);
        SoundClip hum = library.Find("hum")!;
        await library.RenderAhead();
        short[] expected = hum.Samples;
        // Makes sure that the seam falls inside a block, the harder case.
        Assert.NotEqual(0, expected.Length % (Block * SoundClip.Channels));

        var mixer = new Mixer { HasListener = true };
        mixer.Play(hum);
        // Three rounds: the first is skipped because of its fade-in, and the other two cross the
        // seam.
        short[] heard = new short[expected.Length * 3];
        mixer.Mix(heard);

        // A loop fades in over its first 30 ms.
        for (int i = expected.Length; i < heard.Length; i++)
            Assert.True(Math.Abs(heard[i] - expected[i % expected.Length]) <= 1, $"sample {i}: {heard[i]}, not {expected[i % expected.Length]}");
    }

    private static short[] Make(string signal, int frames)
    {
        // The fixed seed gives the same noise each time, so a failure can be repeated.
        var random = new Random(5);
        short[] samples = new short[frames * SoundClip.Channels];
        for (int i = 0; i < frames; i++)
        {
            (int left, int right) = signal switch
            {
                "full-scale square" => i % 2 == 0 ? (short.MaxValue, short.MinValue) : (short.MinValue, short.MaxValue),
                "noise" => (random.Next(short.MinValue, short.MaxValue + 1), random.Next(short.MinValue, short.MaxValue + 1)),
                "opposite sides" => (short.MaxValue - i % 3, short.MinValue + i % 5),
                "sweep" => ((int)(20000 * Math.Sin(i * i * 1e-5)), (int)(-12000 * Math.Cos(i * 0.01))),
                "silence" => (0, 0),
                _ => (1000 + i, -1000 - 3 * i),
            };
            (samples[i * 2], samples[i * 2 + 1]) = ((short)left, (short)right);
        }

        return samples;
    }
}
