using Brakk.Content;
using Brakk.Game;

namespace Brakk.Dev;

/// <summary>The rule of load by the tables of a published content folder, which the games that it updates take into use.</summary>
internal static class PublishedLoad
{
    /// <returns>Null when the folder holds no table bundle: its games keep the shipped tables.</returns>
    /// <exception cref="UsageException">The folder's table bundle cannot be read.</exception>
    public static ShipLoad? Read(string folder)
    {
        string packed = Path.Combine(folder, LoadAssetsManager.csvBundleName + AssetBundleFilePath.PackedExtension);
        if (!File.Exists(packed))
            return null;
        string unpacked = Path.GetTempFileName();
        try
        {
            LzmaFile.Unpack(packed, unpacked);
            ContentBundle bundle = ContentBundle.Read(File.ReadAllBytes(unpacked));
            return ShipLoad.Of(name => bundle.LoadAsset(name + ".csv"));
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new UsageException($"the tables in {packed} cannot be read: {problem.Message}");
        }
        finally
        {
            File.Delete(unpacked);
        }
    }
}
