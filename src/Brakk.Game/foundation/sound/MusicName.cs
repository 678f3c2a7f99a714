namespace Brakk.Game;

/// <summary>The names are the ids of the tracks.</summary>
public enum MusicName
{
    Music_Game,
    Music_Main,
}
