/*
 * Renders sound recipes, both the shipped ones and short texts written in the tests, and measures
 * the resulting wave. Clip compiles one text together with the instruments in Band, and Left
 * reduces the result to the left channel as fractions of full scale. The same path serves the
 * tests of mistakes, where compiling has to throw.
 */
using Brakk.Content;
using Brakk.Engine;

namespace Brakk.Tests;

public class RecipeTests
{
    private const string Band = "instrument tone\nsine sustain\ninstrument string\npluck hold=1";

    [Fact]
    public void EveryShippedSoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        var library = new SoundLibrary(ContentFolder.PathOf("sounds"));
        Assert.NotEmpty(library.All);
        Assert.All(library.All, clip =>
        {
            float[] left = Left(clip);
            Assert.InRange(left.Max(Math.Abs), 0.03f, 0.95f);
            if (clip.Loops)
            {
                // The root mean square of the steps between neighbouring samples is the measure
                // for the seam: a loop may jump there by less than three times what it usually
                // does.
                float usualStep = MathF.Sqrt(left.Zip(left.Skip(1), (a, b) => (a - b) * (a - b)).Average());
                Assert.True(Math.Abs(left[0] - left[^1]) < 3 * usualStep, $"{clip.Id} jumps at its seam");
            }
            else
            {
                // Both ends together may reach about 65 of 32768, so the wave must start and stop
                // close to zero.
                Assert.True(Math.Abs(left[0]) + Math.Abs(left[^1]) < 0.002f, $"{clip.Id} starts or ends with a click");
            }
        });
    }

    [Theory]
    [InlineData("sine pitch=300 hold=1", 300)]
    [InlineData("step 1\nplay tone A4", 440)]
    [InlineData("step 0.25\nphrase up C4 C#5:3\nplay tone gate=1 shift=-12 $up", 277.2)]
    [InlineData("play string Bb5", 932.3)]
    public void NotesSoundAtTheirPitch(string text, double hertz)
    {
        float[] half = Left(Clip("length 1\n" + text))[(SoundClip.SampleRate * 3 / 10)..(SoundClip.SampleRate * 8 / 10)];
        // A wave changes sign twice per period, so over half a second the number of changes equals
        // the pitch in hertz: 440 for A4.
        int crossings = half.Zip(half.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
        Assert.InRange(crossings, hertz - 2, hertz + 2);
    }

    [Fact]
    public void ARecipeAlwaysRendersTheSame()
    {
        const string Text = "length 0.3\nnoise decay=0.1 repeat=3 every=0.05 scatter=1\nplay string C4\nroom\necho time=0.05";
        // Each call builds a library of its own, so equal waves cannot come from a shared clip,
        // and even the scattered noise must repeat exactly.
        Assert.Equal(Left(Clip(Text)), Left(Clip(Text)));
    }

    [Theory]
    [InlineData("sine", "length is missing")]
    [InlineData("length 1\nsine pich=3", "line 2: 'pich=3'")]
    [InlineData("length 1\nplay tone H4", "'H4' is not a note")]
    [InlineData("length 1\nplay tuba C4", "no instrument 'tuba'")]
    [InlineData("length 1\nstep 0.1 bar=4\nplay tone C4:3 |", "line 3: the bar line")]
    public void AMistakeIsNamed(string text, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => Clip(text)).Message);

    private static SoundClip Clip(string text) => new SoundLibrary(Band, [("test", text)]).Find("test")!;

    private static float[] Left(SoundClip clip) =>
        [.. clip.Samples.ToArray().Where((_, index) => index % 2 == 0).Select(sample => sample / 32768f)];
}
