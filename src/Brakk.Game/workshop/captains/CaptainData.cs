/*
 * Looks up a captain's word and sprite names by column and captain id, in the table that the
 * constructor loads by name.
 */
namespace Brakk.Game;

/// <summary>The captains, numbered from 1.</summary>
public sealed class CaptainData : ICSVData<CaptainData>
{
    public CaptainData() => InitData("CaptainData");

    /// <summary>The round portrait.</summary>
    public string GetSpriteName(int id) => GetProperty("SpriteName", id);

    public string GetCaptainWord(int id) => GetProperty("CaptainWord", id);

    public string GetBodySpriteName(int id) => GetProperty("BodySpriteName", id);
}
