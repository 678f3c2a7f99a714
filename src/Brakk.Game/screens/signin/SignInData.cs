namespace Brakk.Game;

/// <summary>The sign-in rewards of days 1 to 7.</summary>
public sealed class SignInData : ICSVData<SignInData>
{
    public const int Days = 7;
    public const string GoldType = "Gold";
    public const string GemType = "Gem";

    public SignInData() => InitData("SignInData");

    public string GetTitle(int day) => GetProperty("Title", day);

    public string GetDes(int day) => GetProperty("Des", day);

    /// <summary><see cref="GoldType"/>, <see cref="GemType"/>, or anything else for a ship part.</summary>
    public string GetType(int day) => GetProperty("Type", day);

    public int GetCount(int day) => GetPropertyToInt("Count", day);

    public int GetComponentID(int day) => GetPropertyToInt("ComponentID", day);

    public string GetSpriteName(int day) => GetProperty("SpriteName", day);
}
