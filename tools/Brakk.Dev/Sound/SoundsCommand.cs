/*
 * Writes sounds from the library as WAV files, one per clip, and prints how long each took to
 * render. Run picks the clips by id and times them, and WriteWave puts the header in front of the
 * raw samples.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brakk.Dev;

internal sealed class SoundsCommand : IDevCommand
{
    public string Name => "sounds";

    public string Arguments => "DIR [FILTER...]";

    public string Summary => "Writes the sounds whose id starts with a filter as WAV files.";

    public int Run(CommandLine line)
    {
        string folder = line.Word("the output folder");
        string[] filters = line.Words();
        line.Finish();

        Directory.CreateDirectory(folder);
        foreach (SoundClip clip in new SoundLibrary(ContentFolder.PathOf("sounds")).All.OrderBy(clip => clip.Id))
        {
            // Without filters all clips are written; otherwise an id needs to match just one of
            // them.
            if (filters.Length > 0 && !filters.Any(clip.Id.StartsWith))
                continue;
#pragma warning disable RS0030 // How long a sound takes to render is measured in real time.
            var watch = Stopwatch.StartNew();
            // Reading the samples is the work being timed, so it must stay after the watch starts.
            ReadOnlySpan<short> samples = clip.Samples;
            string kind = clip.Loops ? "loop" : "once";
            Console.WriteLine($"{clip.Id,-24}{clip.Seconds,6:F2} s {kind}{watch.ElapsedMilliseconds,6} ms to render");
#pragma warning restore RS0030
            WriteWave(Path.Combine(folder, clip.Id + ".wav"), MemoryMarshal.AsBytes(samples));
        }

        return 0;
    }

    private static void WriteWave(string path, ReadOnlySpan<byte> data)
    {
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36. With 1000 bytes of data the field says 1036.
        const int HeaderBytes = 36, FormatBytes = 16;
        const short Uncompressed = 1, FrameBytes = SoundClip.Channels * sizeof(short), SampleBits = 16;

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Uncompressed);
        // The type picks the Write overload and so the field's width: a short takes the 2 bytes
        // needed here, an int would take 4 and shift the rest.
        writer.Write((short)SoundClip.Channels);
        writer.Write(SoundClip.SampleRate);
        writer.Write(SoundClip.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}
