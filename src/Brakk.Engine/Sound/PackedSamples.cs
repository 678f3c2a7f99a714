using System.Numerics;

namespace Brakk.Engine;

/// <summary>
/// A rendered sound kept losslessly in about half its plain size: the music alone would otherwise hold some 20 MB. It is cut
/// into blocks that can be unpacked on their own, so that a voice can start or loop anywhere. Each block keeps its first
/// frame as it is; the frames after it are kept as the mean and difference of left and right, each as its departure from a
/// straight line through the two frames before, in a variable-length code.
/// </summary>
internal sealed class PackedSamples
{
    public const int BlockFrames = 1024;

    // A departure whose unary part would be this long or longer is written out in full, in RawBits bits.
    private const int Escape = 16, RawBits = 20, LargestShift = RawBits;

    // The reader fills 64 bits at a time and may look past the last block.
    private const int Padding = sizeof(ulong);

    private readonly byte[] data;
    private readonly int[] starts;
    private readonly short[] firsts;

    private PackedSamples(int frames, byte[] data, int[] starts, short[] firsts) =>
        (Frames, this.data, this.starts, this.firsts) = (frames, data, starts, firsts);

    public int Frames { get; }

    public int Blocks => starts.Length;

    /// <summary>What the samples take, in bytes.</summary>
    public int Size => data.Length + starts.Length * sizeof(int) + firsts.Length * sizeof(short);

    /// <param name="samples">Left and right in turn.</param>
    public static PackedSamples Pack(ReadOnlySpan<short> samples)
    {
        int frames = samples.Length / SoundClip.Channels, blocks = (frames + BlockFrames - 1) / BlockFrames;
        var writer = new BitWriter(samples.Length);
        int[] starts = new int[blocks];
        short[] firsts = new short[blocks * SoundClip.Channels];
        uint[] mean = new uint[BlockFrames], difference = new uint[BlockFrames];
        for (int block = 0; block < blocks; block++)
        {
            int first = block * BlockFrames, count = Math.Min(BlockFrames, frames - first);
            ReadOnlySpan<short> part = samples.Slice(first * SoundClip.Channels, count * SoundClip.Channels);
            (firsts[block * 2], firsts[block * 2 + 1]) = (part[0], part[1]);
            Departures(part, mean, difference);
            starts[block] = writer.Bytes;
            int meanShift = BestShift(mean.AsSpan(1, count - 1)), differenceShift = BestShift(difference.AsSpan(1, count - 1));
            writer.Write((uint)meanShift, 5);
            writer.Write((uint)differenceShift, 5);
            for (int i = 1; i < count; i++)
            {
                writer.WriteCode(mean[i], meanShift);
                writer.WriteCode(difference[i], differenceShift);
            }

            writer.EndByte();
        }

        return new PackedSamples(frames, writer.Finish(Padding), starts, firsts);
    }

    /// <summary>Every sample, left and right in turn, in a new array.</summary>
    public short[] Unpack()
    {
        short[] samples = new short[Frames * SoundClip.Channels];
        short[] window = new short[(BlockFrames + 1) * SoundClip.Channels];
        for (int block = 0; block < Blocks; block++)
        {
            int count = Decode(block, window);
            window.AsSpan(0, count * SoundClip.Channels).CopyTo(samples.AsSpan(block * BlockFrames * SoundClip.Channels));
        }

        return samples;
    }

    /// <summary>
    /// Writes a block's frames, left and right in turn, and after them the frame that follows the block: the first of the
    /// next one, or the very first frame after the last block. Allocates nothing.
    /// </summary>
    /// <param name="window">Room for <see cref="BlockFrames"/> + 1 frames.</param>
    /// <returns>How many frames the block has.</returns>
    public int Decode(int block, Span<short> window)
    {
        int count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(data, starts[block]);
        int meanShift = (int)reader.Read(5), differenceShift = (int)reader.Read(5);
        int left = firsts[block * 2], right = firsts[block * 2 + 1];
        int mean = (left + right) >> 1, difference = left - right;
        int meanBefore = mean, differenceBefore = difference;
        (window[0], window[1]) = ((short)left, (short)right);
        for (int i = 1; i < count; i++)
        {
            // The first frame after the kept one continues it flat; the others, the line through the two before.
            int meanGuess = i == 1 ? mean : 2 * mean - meanBefore, differenceGuess = i == 1 ? difference : 2 * difference - differenceBefore;
            meanBefore = mean;
            differenceBefore = difference;
            mean = meanGuess + Unfold(reader.ReadCode(meanShift));
            difference = differenceGuess + Unfold(reader.ReadCode(differenceShift));
            int doubled = (mean << 1) | (difference & 1);
            window[i * 2] = (short)((doubled + difference) >> 1);
            window[i * 2 + 1] = (short)((doubled - difference) >> 1);
        }

        int next = block + 1 < Blocks ? block + 1 : 0;
        (window[count * 2], window[count * 2 + 1]) = (firsts[next * 2], firsts[next * 2 + 1]);
        return count;
    }

    private static void Departures(ReadOnlySpan<short> part, Span<uint> mean, Span<uint> difference)
    {
        int meanBefore = 0, differenceBefore = 0, meanNow = 0, differenceNow = 0;
        for (int i = 0; i < part.Length / 2; i++)
        {
            int left = part[i * 2], right = part[i * 2 + 1];
            int m = (left + right) >> 1, d = left - right;
            if (i > 0)
            {
                int meanGuess = i == 1 ? meanNow : 2 * meanNow - meanBefore, differenceGuess = i == 1 ? differenceNow : 2 * differenceNow - differenceBefore;
                mean[i] = Fold(m - meanGuess);
                difference[i] = Fold(d - differenceGuess);
            }

            (meanBefore, differenceBefore, meanNow, differenceNow) = (meanNow, differenceNow, m, d);
        }
    }

    // Small departures of either sign become small numbers: 0, -1, 1, -2 … as 0, 1, 2, 3 …
    private static uint Fold(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int Unfold(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    // The shift that the mean departure suggests, or one either side of it, whichever writes fewest bits.
    private static int BestShift(ReadOnlySpan<uint> values)
    {
        if (values.IsEmpty)
            return 0;
        ulong sum = 0;
        foreach (uint value in values)
            sum += value;
        int guess = Math.Min(LargestShift, BitOperations.Log2(Math.Max(1, sum / (ulong)values.Length)));
        int best = guess;
        long fewest = long.MaxValue;
        for (int shift = Math.Max(0, guess - 1); shift <= Math.Min(LargestShift, guess + 1); shift++)
        {
            long bits = 0;
            foreach (uint value in values)
                bits += BitWriter.CodeLength(value, shift);
            if (bits < fewest)
                (best, fewest) = (shift, bits);
        }

        return best;
    }

    private sealed class BitWriter(int capacity)
    {
        private byte[] bytes = new byte[Math.Max(16, capacity)];
        private ulong pending;
        private int pendingBits;

        public int Bytes { get; private set; }

        public static int CodeLength(uint value, int shift) =>
            (value >> shift) < Escape ? (int)(value >> shift) + 1 + shift : Escape + RawBits;

        public void WriteCode(uint value, int shift)
        {
            uint high = value >> shift;
            if (high < Escape)
            {
                Write(1, (int)high + 1);
                Write(value & ((1u << shift) - 1), shift);
            }
            else
            {
                Write(0, Escape);
                Write(value, RawBits);
            }
        }

        /// <summary>The lowest bits of the value, highest of them first. At most 32.</summary>
        public void Write(uint value, int bits)
        {
            if (bits == 0)
                return;
            pending = (pending << bits) | (value & (uint)((1ul << bits) - 1));
            pendingBits += bits;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public void EndByte()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
        }

        public byte[] Finish(int padding) => bytes[..(Bytes + padding)];

        private void Put(byte value)
        {
            if (Bytes + Padding >= bytes.Length)
                Array.Resize(ref bytes, bytes.Length * 2);
            bytes[Bytes++] = value;
        }
    }

    private ref struct BitReader(ReadOnlySpan<byte> data, int start)
    {
        private readonly ReadOnlySpan<byte> data = data;
        private int next = start;
        private ulong bits;
        private int count;

        public uint Read(int width)
        {
            Fill();
            if (width == 0)
                return 0;
            uint value = (uint)(bits >> (64 - width));
            Take(width);
            return value;
        }

        public uint ReadCode(int shift)
        {
            Fill();
            int zeros = BitOperations.LeadingZeroCount(bits);
            if (zeros >= Escape)
            {
                Take(Escape);
                return Read(RawBits);
            }

            Take(zeros + 1);
            return ((uint)zeros << shift) | Read(shift);
        }

        private void Take(int width)
        {
            bits <<= width;
            count -= width;
        }

        // Keeps at least 57 bits ahead, enough for the longest code.
        private void Fill()
        {
            while (count <= 56)
            {
                bits |= (ulong)data[next++] << (56 - count);
                count += 8;
            }
        }
    }
}
