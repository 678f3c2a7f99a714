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

    private readonly DynamicSoundEffectInstance? stream;
    private readonly Thread? feeder;
    private volatile Mixer? mixer;
    private volatile bool isSuspended, isClosing;

    /// <summary>Make it with a world current, whose log hears once why the game is silent when it is.</summary>
    public SoundDevice()
    {
        DynamicSoundEffectInstance? opened = null;
        try
        {
            opened = new DynamicSoundEffectInstance(SoundClip.SampleRate, AudioChannels.Stereo);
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
        catch (Exception problem) when (problem is MemberAccessException or TypeLoadException or TargetInvocationException
            or ArgumentException)
        {
            // The sound library has changed inside.
            opened?.Dispose();
            Log.Warning($"The game is silent, since the sound library is not as this build knows it: {problem.Message}");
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

    /// <summary>
    /// MonoGame collects played buffers once a frame, without a lock, and has no public way to do it elsewhere. This takes the
    /// stream off its list and returns the collecting step, so that only the feeder touches the queue.
    /// </summary>
    private static Action TakeOverQueue(DynamicSoundEffectInstance stream)
    {
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        Type type = stream.GetType();
        string managerName = $"{type.FullName}Manager";
        Type manager = type.Assembly.GetType(managerName) ?? throw new MissingMemberException($"type {managerName}.");
        MethodInfo remove = manager.GetMethod("RemoveInstance", Any)
            ?? throw new MissingMemberException($"method {managerName}.RemoveInstance.");
        MethodInfo update = type.GetMethod("UpdateQueue", Any)
            ?? throw new MissingMemberException($"method {type.FullName}.UpdateQueue.");
        Action collectPlayed = update.CreateDelegate<Action>(stream);
        remove.Invoke(null, [stream]);
        return collectPlayed;
    }

    private void Feed(DynamicSoundEffectInstance target, Action collectPlayed)
    {
        byte[] buffer = new byte[BufferFrames * SoundClip.Channels * sizeof(short)];
        while (!isClosing)
        {
            collectPlayed();
            while (!isSuspended && mixer is { } source && target.PendingBufferCount < QueuedBuffers)
            {
                source.Mix(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
                target.SubmitBuffer(buffer);
            }

#pragma warning disable RS0030 // The feeder thread paces itself to the device, which plays in real time.
            Thread.Sleep(FeedInterval);
#pragma warning restore RS0030
        }
    }
}
