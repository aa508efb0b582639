using System.Text.Json;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Persistence;

/// <summary>
/// The settings file in its folder. A save writes a temp file, forces it to the disk and renames it over the
/// old one, so a crash at any moment leaves the old or the new file whole; the file it replaces stays
/// behind as the backup, and the folder is flushed after the rename so a power loss cannot undo it.
/// A load that finds the file broken keeps it aside and falls back to the backup; a broken backup is kept
/// aside too, so the saves that follow never write over anything the player may still want back.
/// </summary>
internal sealed class SettingsDisk
{
    public const string FileName = "settings.json";

    readonly string folder;
    readonly Log log;
    readonly Func<string, bool> syncFolder;
    bool saveFailureReported;

    public readonly string MainPath;
    public string BackupPath => MainPath + ".bak";
    public string CorruptPath => MainPath + ".corrupt";
    string tempPath => MainPath + ".tmp";

    /// <summary>True once a load found saved settings but could read neither them nor the backup.</summary>
    public bool StartedOver { get; private set; }

    /// <param name="syncFolder">flushes the folder after a rename; tests watch it</param>
    public SettingsDisk(string folder, Log log, Func<string, bool>? syncFolder = null)
    {
        this.folder = folder;
        this.log = log;
        this.syncFolder = syncFolder ?? FolderSync.Flush;
        MainPath = Path.Combine(folder, FileName);
    }

    public SettingsData Load()
    {
        var main = read(MainPath, out var mainProblem);
        if (main != null) return main;
        if (mainProblem != null)
        {
            log.Warn($"settings file {MainPath} is unusable ({mainProblem}); kept aside as {CorruptPath}, trying the backup");
            setAside(MainPath, CorruptPath);
        }

        var backup = read(BackupPath, out var backupProblem);
        if (backup != null)
        {
            log.Warn($"settings restored from the backup {BackupPath}");
            return backup;
        }
        if (backupProblem != null)
        {
            log.Warn($"settings backup {BackupPath} is unusable ({backupProblem}); kept aside as {BackupPath}.corrupt, starting with defaults");
            setAside(BackupPath, BackupPath + ".corrupt");
        }
        else if (mainProblem == null) log.Info($"no saved settings in {folder}; starting with defaults");
        else log.Warn("no settings backup; starting with defaults");
        StartedOver = mainProblem != null || backupProblem != null;
        return new SettingsData();
    }

    /// <summary>False when the folder cannot take the file; the caller keeps its values in memory.</summary>
    public bool Save(SettingsData data)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(data, SettingsJsonContext.Default.SettingsData);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(MainPath)) File.Replace(tempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(tempPath, MainPath);
            if (!syncFolder(folder)) log.Once($"warning: the folder {folder} could not be flushed after a save; a power loss may undo the last one");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file left on a full disk keeps the disk full for every later save.
            removeTemp();
            // A folder that refuses writes refuses them every frame; one line says it all.
            if (!saveFailureReported) log.Warn($"settings cannot be saved in {folder} ({e.Message}); this run keeps them in memory");
            saveFailureReported = true;
            return false;
        }
    }

    /// <summary>The file's settings; null with no problem when there is no file, null with the reason when it is broken.</summary>
    static SettingsData? read(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return null;
        }
        try
        {
            var data = JsonSerializer.Deserialize(bytes, SettingsJsonContext.Default.SettingsData);
            problem = data == null ? "the file holds no settings object" : data.Fault();
            return problem == null ? data : null;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    void setAside(string path, string aside)
    {
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"could not keep {path} aside ({e.Message})");
        }
    }

    void removeTemp()
    {
        try
        {
            File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the save may refuse this as well; the next save writes the file anew.
        }
    }
}
