using System.Security.Cryptography;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Copies the packaged data files (above all the planet database) into the writable data folder once per version.
/// The package's "files.txt" names them; "Info.txt" in the data folder records the version the copy was finished for.
/// A copy also counts as stale when any file differs in size or content from the packaged one, so a deleted, cut or
/// regenerated file reaches the player without a manual step.
/// </summary>
public static class StreamingAssetsToDataPath
{
    public const string FilesList = "files.txt";
    public const string InfoFile = "Info.txt";
    public const string VersionKey = "Version";
    public const string AssetsReadyKey = "AssetsReady";

    /// <summary>The packaged content folder, ending with a separator.</summary>
    public static string PackagePath => GameServices.Current.PackageFolder ?? Util.AppContentPath;

    /// <summary>The writable data folder, ending with a separator.</summary>
    public static string DataPath => GameServices.Current.PackageCopyFolder ?? Util.DataPath;

    static string InfoPath => DataPath + InfoFile;

    /// <summary>Makes the copy unless the one in the data folder is valid for this version.</summary>
    public static async Task Execute()
    {
        if (!await CheckAssetsResource()) await OnExtractResource();
    }

    /// <summary>Valid when "Info.txt" names this version as finished and every listed file matches the packaged one.</summary>
    public static async Task<bool> CheckAssetsResource()
    {
        if (ReadFromInfo(VersionKey) != AppSettings.Version) return false;
        if (ReadFromInfo(AssetsReadyKey) != nameof(AssetsCopyStatus.Finish)) return false;
        if (!await CompareEqualsFast()) return false;
        Log.Line("Assets verification succeeded");
        return true;
    }

    /// <summary>Whether the data folder holds the list and, for every packaged line, a file of the packaged size and hash.</summary>
    public static async Task<bool> CompareEqualsFast()
    {
        if (!File.Exists(DataPath + FilesList)) return false;
        var lines = await ReadAllLines(PackagePath + FilesList);
        if (lines == null) return false;
        foreach (var name in lines.Select(FileName))
            if (!await SameFile(PackagePath + name, DataPath + name)) return false;
        return true;
    }

    static async Task<bool> SameFile(string packaged, string copy)
    {
        if (!File.Exists(copy) || !File.Exists(packaged)) return false;
        if (new FileInfo(packaged).Length != new FileInfo(copy).Length) return false;
        var expected = await Hash(packaged);
        var actual = await Hash(copy);
        return expected.SequenceEqual(actual);
    }

    static async Task<byte[]> Hash(string path)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, useAsync: true);
        return await SHA256.HashDataAsync(stream);
    }

    /// <summary>Copies the list and every listed file, then records the finished copy; "Info.txt" is written only after the last file.</summary>
    public static async Task OnExtractResource()
    {
        Directory.CreateDirectory(DataPath);
        var dataList = DataPath + FilesList;
        Log.Line("创建fileslist:>" + dataList);
        if (File.Exists(dataList)) File.Delete(dataList);
        await CopyFile(PackagePath + FilesList, dataList);
        Log.Line("读取fileslist:>" + dataList);
        var lines = await ReadAllLines(PackagePath + FilesList)
            ?? throw new FileNotFoundException("The packaged file list cannot be read.", PackagePath + FilesList);
        foreach (var line in lines) await ExtractFile(FileName(line));
        WriteCopyFinish();
    }

    static string FileName(string line) => line.Split('|')[0].TrimEnd('\r');

    /// <summary>Copies one listed file, creating its folder in the data folder when missing.</summary>
    public static async Task ExtractFile(string name)
    {
        var source = PackagePath + name;
        var destination = DataPath + name;
        Log.Line("正在解包文件:>" + source);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        await CopyFile(source, destination);
    }

    /// <summary>The file's non-empty lines, or null when it does not exist.</summary>
    public static async Task<string[]?> ReadAllLines(string path)
    {
        if (!File.Exists(path)) return null;
        return (await File.ReadAllLinesAsync(path)).Where(l => l.Length > 0).ToArray();
    }

    /// <summary>Copies one file over the destination.</summary>
    public static async Task CopyFile(string source, string destination)
    {
        await using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, useAsync: true);
        if (File.Exists(destination)) File.Delete(destination);
        await using var output = new FileStream(destination, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true);
        await input.CopyToAsync(output);
    }

    /// <summary>Records this version's finished copy and empties the player database, so no cache outlives a data version.</summary>
    public static void WriteCopyFinish()
    {
        WriteToInfo(VersionKey, AppSettings.Version);
        WriteToInfo(AssetsReadyKey, nameof(AssetsCopyStatus.Finish));
        PlayerDatabaseManager.Init();
    }

    /// <summary>The value of a key's first line in "Info.txt", or the empty text.</summary>
    public static string ReadFromInfo(string key)
    {
        Log.Line("ReadFromInfo: read key " + key);
        if (!File.Exists(InfoPath)) return "";
        Log.Line("ReadAllLines:  " + InfoPath);
        foreach (var line in File.ReadAllLines(InfoPath))
        {
            Log.Line("ReadFile:  " + line);
            var fields = line.Split('|');
            if (fields[0] != key) continue;
            var value = fields.Length > 1 ? fields[1] : "";
            Log.Line("ReadFromInfo: read value " + value);
            return value;
        }
        return "";
    }

    /// <summary>Replaces every line of the key in "Info.txt", or appends one when it has none.</summary>
    public static void WriteToInfo(string key, string value)
    {
        var entry = key + "|" + value;
        if (!File.Exists(InfoPath))
        {
            WriteToFile(InfoPath, [entry], append: false);
            return;
        }
        var lines = File.ReadAllLines(InfoPath);
        var replaced = false;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Split('|')[0] != key) continue;
            lines[i] = entry;
            replaced = true;
        }
        if (replaced) WriteToFile(InfoPath, lines, append: false);
        else WriteToFile(InfoPath, [entry], append: true);
    }

    /// <summary>Writes the lines, each followed by a line end, appending to or replacing the file.</summary>
    public static void WriteToFile(string path, IEnumerable<string> lines, bool append)
    {
        using var writer = new StreamWriter(path, append);
        foreach (var line in lines) writer.Write(line + "\n");
    }
}
