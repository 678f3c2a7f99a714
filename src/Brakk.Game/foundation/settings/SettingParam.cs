namespace Brakk.Game;

/// <summary>The content of the settings file. A switch is on at 1.</summary>
public sealed class SettingParam
{
    public int IsOpenMusic = 1;
    public int IsOpenSound = 1;
    public int IsOpeniCould = 1;
    public int IsOpenReplayKit = 1;
    public int LanguageIndex;
}
