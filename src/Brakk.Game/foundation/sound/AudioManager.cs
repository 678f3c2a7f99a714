/*
 * Passes calls for sounds and music on to the engine, most of them only while the matching switch
 * in SettingData is on. The enum overloads turn a name into its id and the ByName methods take
 * text, and both end in the string overloads, where the switch is checked. Volume is separate:
 * SetMusic, SetSound, OpenVolume and CloseVolume change how loud a category is, but neither the
 * stored switches nor what is playing.
 */
namespace Brakk.Game;

/// <summary>The one way to sounds and music. It adds the player's two switches to the engine's <see cref="Audio"/>.</summary>
public sealed class AudioManager : Component
{
    /// <summary>
    /// Volumes run up to 100 here, and "off" is a very low volume rather than zero.
    /// </summary>
    private const float OnVolume = 100;
    private const float OffVolume = 0.001f;

    /// <summary>
    /// The container is built only while Current holds no manager; after that the same one is
    /// returned.
    /// </summary>
    public static AudioManager Instance => Current<AudioManager>.Value ??= CreateContainer();

    public static SceneObject AudioPool => Instance.Owner;

    public float MusicVolume
    {
        get => Audio.GetVolume(SoundCategory.Music);
        set => Audio.SetVolume(SoundCategory.Music, value);
    }

    public float SoundVolume
    {
        get => Audio.GetVolume(SoundCategory.Sound);
        set => Audio.SetVolume(SoundCategory.Sound, value);
    }

    private static bool IsSoundOn => SettingData.Instance.IsOpenSound;

    private static bool IsMusicOn => SettingData.Instance.IsOpenMusic;

    /// <summary>Calling this through <see cref="Instance"/> makes the facade exist.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// The member's name is the id, so renaming a member of SoundName changes which sound is asked
    /// for.
    /// </summary>
    public void PlaySound(SoundName name) => PlaySound(name.ToString());

    /// <summary>Plays at once, whatever the delay.</summary>
    public void PlaySound(string audioId, float volume = 1, float delay = 0)
    {
        if (IsSoundOn)
            Audio.Play(audioId, volume);
    }

    /// <summary>An empty text plays nothing; one that names no sound throws.</summary>
    public void PlaySoundByName(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            PlaySound(Enum.Parse<SoundName>(text));
    }

    public void StopSound(SoundName name) => StopSound(name.ToString());

    public void StopSound(string audioId)
    {
        // The switch is read at the time of the call, so a sound has to be stopped before
        // IsOpenSound is cleared; afterwards this does nothing. Pausing and resuming follow the
        // same rule, as do the music methods.
        if (IsSoundOn)
            Audio.Stop(audioId);
    }

    public void StopSoundByName(string? text)
    {
        // The text goes on as the id without being parsed, so unlike in PlaySoundByName an unknown
        // name does not throw here.
        if (!string.IsNullOrEmpty(text))
            StopSound(text);
    }

    public void PauseSound()
    {
        if (IsSoundOn)
            Audio.Pause(SoundCategory.Sound);
    }

    public void UnPauseSound()
    {
        if (IsSoundOn)
            Audio.Resume(SoundCategory.Sound);
    }

    public void PlayMusic(MusicName name, float volume = 1) => PlayMusic(name.ToString(), volume);

    public void PlayMusic(string audioId, float volume = 1)
    {
        if (IsMusicOn)
            Audio.PlayMusic(audioId, volume);
    }

    /// <summary>An empty text plays nothing; one that names no track throws.</summary>
    public void PlayMusicByName(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            PlayMusic(Enum.Parse<MusicName>(text));
    }

    public void StopMusic()
    {
        if (IsMusicOn)
            Audio.StopMusic();
    }

    public void PauseMusic()
    {
        if (IsMusicOn)
            Audio.PauseMusic();
    }

    public void UnPauseMusic()
    {
        if (IsMusicOn)
            Audio.ResumeMusic();
    }

    /// <summary>
    /// This and the next two ignore the switches, so they also work while music or sound is
    /// switched off.
    /// </summary>
    public void StopAll() => Audio.StopAll();

    public void PauseAll() => Audio.PauseAll();

    public void UnPauseAll() => Audio.ResumeAll();

    public void SetMusic(bool isOpen) => MusicVolume = isOpen ? OnVolume : OffVolume;

    public void SetSound(bool isOpen) => SoundVolume = isOpen ? OnVolume : OffVolume;

    /// <summary>Sets both volumes from the player's switches.</summary>
    public void OpenVolume()
    {
        SetMusic(IsMusicOn);
        SetSound(IsSoundOn);
    }

    /// <summary>
    /// Leaves the stored switches alone, so a later OpenVolume brings back the player's choice.
    /// </summary>
    public void CloseVolume()
    {
        SetMusic(false);
        SetSound(false);
    }

    public int GetPlayingAudioNumber(string audioId) => Audio.PlayingCount(audioId);

    private static AudioManager CreateContainer()
    {
        var container = Scenes.Add(new SceneObject("AudioContainer"));
        // Without this the container would go with its scene, and the manager with it.
        container.KeepAcrossScenes();
        return container.Add(new AudioManager());
    }
}
