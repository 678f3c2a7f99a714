namespace Brakk.Game;

/// <summary>The names are those of the table folders and of the text columns.</summary>
public enum Language
{
    ZH_CN = 0,
    ZH_TW = 1,
    EN_GB = 2,
    ZH_HK = 3,
    EN_US = 4,
}
