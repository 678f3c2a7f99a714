namespace Brakk.Game;

/// <summary>The steps that take a downloaded bundle into use, and the local table that records them.</summary>
internal static class BundleStaging
{
    /// <summary>The bundles staged on this device; the built-in table when there is no readable record of any.</summary>
    public static ResourcesInfoData LocalTable()
    {
        if (StoredTable() is { } stored)
            return stored;
        var builtIn = new ResourcesInfoData();
        builtIn.InitFromResource();
        return builtIn;
    }

    public static void WriteLocalTable(ResourcesInfoData table) =>
        DataFolder.Replace(AssetBundleFilePath.LocalTable, table.GetTotalString());

    /// <summary>
    /// Unpacks a download and tries the bundle. One that fails is deleted, or it would count as complete for ever.
    /// </summary>
    public static bool DecompressFileLZMA(string name)
    {
        string input = AssetBundleFilePath.Downloaded(name), output = AssetBundleFilePath.Unpacking(name);
        Log.Info("DecompressFileLZMA " + input);
        try
        {
            LzmaFile.Unpack(input, output);
            ContentBundle.Read(File.ReadAllBytes(output));
            return true;
        }
        catch (Exception problem)
        {
            Log.Error(problem);
            File.Delete(input);
            File.Delete(output);
            return false;
        }
    }

    public static void Stage(string name)
    {
        File.Delete(AssetBundleFilePath.Downloaded(name));
        File.Move(AssetBundleFilePath.Unpacking(name), AssetBundleFilePath.Staged(name), overwrite: true);
    }

    /// <summary>Copies the bundle's row of the server's table into the local one.</summary>
    public static void UpdateResoureceInfoData(string name, ResourcesInfoData server)
    {
        int id = server.GetIDByBundleName(name);
        ResourcesInfoData local = LocalTable();
        local.Record(name, server.GetVersionCode(id), server.GetCRC(id), server.GetHashCode(id));
        WriteLocalTable(local);
    }

    public static void ChangeFileToUse()
    {
        foreach (string name in LocalTable().BundleNames.Where(name => File.Exists(AssetBundleFilePath.Staged(name))))
            File.Move(AssetBundleFilePath.Staged(name), AssetBundleFilePath.InUse(name), overwrite: true);
    }

    /// <summary>Every recorded bundle is in place, and the manifest and the table bundle open.</summary>
    public static bool IsAllAssetsIsReady() =>
        StoredTable() is { } table
        && table.BundleNames.All(name => File.Exists(AssetBundleFilePath.InUse(name)))
        && LoadAssetsManager.Instance.GetAssetBundleByName(LoadAssetsManager.csvBundleName) != null;

    private static ResourcesInfoData? StoredTable()
    {
        if (!File.Exists(AssetBundleFilePath.LocalTable))
            return null;
        try
        {
            var table = new ResourcesInfoData();
            table.InitFromPath(AssetBundleFilePath.LocalTable);
            return table;
        }
        catch (Exception problem) when (problem is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local bundle table cannot be read: {problem.Message}");
            return null;
        }
    }
}
