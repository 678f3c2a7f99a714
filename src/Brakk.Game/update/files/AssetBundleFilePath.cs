using System.Text.RegularExpressions;

namespace Brakk.Game;

/// <summary>Where downloaded content lives. A bundle goes from downloaded to unpacking to staged to in use.</summary>
public static partial class AssetBundleFilePath
{
    public const string VersionFileName = "resVer.txt";
    public const string TableFileName = "ResourceInfoData.csv";
    public const string PackedExtension = ".7z";

    public static string RootPath => FileTool.RootPath;

    /// <summary>The staging folder, made when it is missing.</summary>
    public static string ServerExtensionDataPath
    {
        get
        {
            string folder = RootPath + "ServerExtensionData/";
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static string LocalTable => ServerExtensionDataPath + TableFileName;

    /// <summary>Names come from the server and become paths, so only one that stays inside the staging folder will do.</summary>
    public static bool IsPlainName(string? name) =>
        name != null && PlainName().IsMatch(name) && !name.Equals(TableFileName, StringComparison.OrdinalIgnoreCase);

    public static string Downloaded(string bundleName) => InUse(bundleName) + PackedExtension;

    public static string Unpacking(string bundleName) => InUse(bundleName) + ".temp7z";

    public static string Staged(string bundleName) => InUse(bundleName) + ".temp";

    public static string InUse(string bundleName) => ServerExtensionDataPath + bundleName;

    [GeneratedRegex(@"\A\w[\w.-]*\z")]
    private static partial Regex PlainName();
}
