namespace Brakk.Game;

/// <summary>Short ways for ships, parts and projectiles to ask for a sound or a particle effect.</summary>
public static class PartEffects
{
    public static void Play(this SoundName sound) => AudioManager.Instance.PlaySound(sound);

    public static void Stop(this SoundName sound) => AudioManager.Instance.StopSound(sound);

    /// <summary>Plays an effect at a place in the world.</summary>
    public static void At(string name, float lifetime, Vector3 position) => Play(new BrakkPSParam(name, lifetime, position, 0));

    /// <summary>Plays an effect that moves with <paramref name="parent"/>.</summary>
    public static BrakkPSParam On(
        INode parent, string name, Vector3 localPos = default, float lifetime = BrakkPSParam.UntilRecycled) =>
        Play(new BrakkPSParam(name, lifetime, parent.Owner, localPos));

    public static BrakkPSParam Play(BrakkPSParam request)
    {
        BrakkPSManager.Instance.PlayBrakkPS(request);
        return request;
    }

    /// <summary>Plays an effect that is kept between showings; the first showing spawns it.</summary>
    public static void Replay(ref Particles? kept, BrakkPSParam request)
    {
        kept ??= BrakkPSManager.Instance.PlayBrakkPS(request);
        kept?.Play();
    }

    /// <summary>Ends the effect, if there is one, and forgets it.</summary>
    public static void Recycle(ref BrakkPSParam? request)
    {
        BrakkPSManager.Instance.Recycle(request);
        request = null;
    }
}
