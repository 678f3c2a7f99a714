using System.Globalization;

namespace Brakk.Game;

/// <summary>The tutorial's steps by id. A position is null, and its element hidden, when the cell is no "x*y" pair.</summary>
public sealed class GuideTextData : ICSVData<GuideTextData>
{
    public GuideTextData()
    {
        try
        {
            InitData("GuideTextData");
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace);
        }
    }

    public bool HasStep(int id) => GetIDList().Contains($"{id}");

    public bool IsShowBG(int id) => GetProperty("IsShowBG", id) == "1";

    public string GetGuideText(int id) => GetProperty("GuideText", id);

    public string GetRoleSprite(int id) => GetProperty("RoleSprite", id);

    /// <summary>Where the speech bubble stands, clear of what the step is about.</summary>
    public Vector2 GetDialogPos(int id) => GetPair("DialogPos", id) ?? default;

    /// <summary>The speech bubble's size; a step that gives none has the usual one.</summary>
    public Vector2 GetDialogSize(int id) => GetPair("DialogSize", id) ?? SpeakerLayout.UsualSize;

    /// <summary>Where the character stands from the bubble's middle; null for its usual place.</summary>
    public Vector2? GetRolePos(int id) => GetPair("RolePos", id);

    public Vector2? GetFingerPos(int id) => GetPair("FingerPos", id);

    public FingerAnimation.FingerType GetFingerAnim(int id) =>
        GetProperty("FingerAnim", id) is { Length: > 0 } name ? Enum.Parse<FingerAnimation.FingerType>(name) : default;

    public Vector2? GetMaskPos(int id) => GetPair("MaskPos", id);

    public Vector2 GetMaskSize(int id) => GetPair("MaskSize", id) ?? default;

    public Vector2? GetMaskBGPos(int id) => GetPair("MaskBGPos", id);

    public Vector2 GetMaskBGSize(int id) => GetPair("MaskBGSize", id) ?? default;

    public Vector2? GetClickPos(int id) => GetPair("ClickPos", id);

    public Vector2 GetClickSize(int id) => GetPair("ClickSize", id) ?? default;

    public string GetEvent(int id) => GetProperty("Event", id);

    public string GetClickAction(int id) => GetProperty("ClickAction", id);

    /// <summary>0 ends the chain.</summary>
    public int GetNextID(int id) => GetPropertyToInt("NextID", id);

    private Vector2? GetPair(string column, int id) =>
        GetProperty(column, id).Split('*') is [var first, var second, ..]
        && float.TryParse(first, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : null;
}
