using System.Reflection;
using System.Runtime.InteropServices;
using Brakk.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brakk.Desktop;

/// <summary>
/// Plays a mixer through the speakers, from a thread of its own so that a long frame leaves no gap. Create and dispose it on
/// the main thread, and dispose it before the window. On a machine without a sound device it does nothing.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    /// <summary>Five buffers of 512 frames: at most 58 ms are waiting to be heard.</summary>
    private const int BufferFrames = 512, QueuedBuffers = 5;

    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(4);

    /// <summary>The sound library whose inside <see cref="TakeOverQueue"/> reaches into; another is fed through its public way.</summary>
    internal static readonly Version KnownLibrary = new(3, 8, 6, 0);

    private readonly DynamicSoundEffectInstance? stream;
    private readonly Thread? feeder;
    private volatile Mixer? mixer;
    private volatile bool isSuspended, isClosing;

    /// <summary>Make it with a world current, whose log hears once why the game is silent when it is.</summary>
    public SoundDevice()
        : this(KnownLibrary)
    {
    }

    /// <param name="known">The sound library's version whose inside this build reaches into.</param>
    internal SoundDevice(Version known)
    {
        string? unknown = Unknown(typeof(DynamicSoundEffectInstance), known);
        if (unknown != null)
            Log.Warning($"The sound is fed once a frame, where a long frame can leave a gap, since {unknown}.");
        DynamicSoundEffectInstance? opened = null;
        try
        {
            opened = new DynamicSoundEffectInstance(SoundClip.SampleRate, AudioChannels.Stereo);
            if (unknown != null)
            {
                FeedEachFrame(opened);
                stream = opened;
                return;
            }

            opened.Play();
            Action collectPlayed = TakeOverQueue(opened);
            feeder = new Thread(() => Feed(opened, collectPlayed)) { Name = "Sound", IsBackground = true };
            stream = opened;
        }
        catch (NoAudioHardwareException problem)
        {
            opened?.Dispose();
            Log.Info($"The game plays silent, since no sound device could be opened: {problem.Message}");
            return;
        }

        feeder.Start();
    }

    public bool IsAvailable => stream != null;

    /// <summary>While set, nothing is heard and the voices keep their places.</summary>
    public bool IsSuspended
    {
        get => isSuspended;
        set => isSuspended = value;
    }

    /// <summary>Plays this mixer from now on, in place of any other.</summary>
    public void Attach(Mixer source)
    {
        mixer?.HasListener = false;
        source.HasListener = IsAvailable;
        mixer = source;
    }

    public void Dispose()
    {
        isClosing = true;
#pragma warning disable RS0030 // The device must be left before it is closed; the feeder ends within one interval.
        feeder?.Join();
#pragma warning restore RS0030
        stream?.Dispose();
        mixer?.HasListener = false;
    }

    /// <summary>Why the sound library's inside is not the one that <see cref="TakeOverQueue"/> knows; null when it is.</summary>
    /// <param name="streamType">The library's type of a stream that is fed buffers.</param>
    /// <param name="known">The library's version that this build was made with.</param>
    internal static string? Unknown(Type streamType, Version known)
    {
        Version? found = streamType.Assembly.GetName().Version;
        if (found != known)
            return $"the sound library is {found?.ToString() ?? "of no version"}, and this build knows {known}";
        return QueueMembers(streamType) is null
            ? $"the sound library's {streamType.Name} is not as this build knows it"
            : null;
    }

    // The library's list of streams whose played buffers it collects once a frame, and the collecting step.
    private static (MethodInfo Remove, MethodInfo Collect)? QueueMembers(Type streamType)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? remove = streamType.Assembly.GetType($"{streamType.FullName}Manager")
            ?.GetMethod("RemoveInstance", Any | BindingFlags.Static, [streamType]);
        MethodInfo? collect = streamType.GetMethod("UpdateQueue", Any | BindingFlags.Instance, Type.EmptyTypes);
        return remove?.ReturnType == typeof(void) && collect?.ReturnType == typeof(void) ? (remove, collect) : null;
    }

    /// <summary>
    /// MonoGame collects played buffers once a frame, without a lock, and has no public way to do it elsewhere. This takes the
    /// stream off its list and returns the collecting step, so that only the feeder touches the queue. Only after
    /// <see cref="Unknown"/> has found the library's inside as this build knows it.
    /// </summary>
    private static Action TakeOverQueue(DynamicSoundEffectInstance stream)
    {
        (MethodInfo remove, MethodInfo collect) = QueueMembers(stream.GetType())!.Value;
        Action collectPlayed = collect.CreateDelegate<Action>(stream);
        remove.Invoke(null, [stream]);
        return collectPlayed;
    }

    /// <summary>The library's own way: it asks for buffers on the main thread, as it collects played ones each frame.</summary>
    private void FeedEachFrame(DynamicSoundEffectInstance target)
    {
        byte[] buffer = new byte[BufferFrames * SoundClip.Channels * sizeof(short)];
        target.BufferNeeded += (_, _) => Fill(target, buffer);
        target.Play();
    }

    private void Feed(DynamicSoundEffectInstance target, Action collectPlayed)
    {
        byte[] buffer = new byte[BufferFrames * SoundClip.Channels * sizeof(short)];
        while (!isClosing)
        {
            collectPlayed();
            Fill(target, buffer);

#pragma warning disable RS0030 // The feeder thread paces itself to the device, which plays in real time.
            Thread.Sleep(FeedInterval);
#pragma warning restore RS0030
        }
    }

    private void Fill(DynamicSoundEffectInstance target, byte[] buffer)
    {
        while (!isSuspended && mixer is { } source && target.PendingBufferCount < QueuedBuffers)
        {
            source.Mix(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
            target.SubmitBuffer(buffer);
        }
    }
}
