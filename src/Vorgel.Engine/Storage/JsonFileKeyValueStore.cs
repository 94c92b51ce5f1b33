using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Storage;

/// <summary>
/// The store on disk: one JSON file in the data folder, loaded once and rewritten whole by <see cref="Flush"/>
/// when something changed. A write goes to a temporary file beside the real one, is flushed to the disk and
/// then renamed over it, so a crash leaves either the old or the new file, never a torn one.
/// </summary>
public sealed class JsonFileKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    private readonly MemoryKeyValueStore _values;
    private readonly ILogSink _log;
    private long _savedChange;
    private bool _lastWriteFailed;

    public JsonFileKeyValueStore(string folder, ILogSink log, string fileName = DefaultFileName)
    {
        _log = log;
        _values = new MemoryKeyValueStore(log);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
        Load();
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public bool IsDirty => _values.ChangeCount != _savedChange;

    /// <summary>Files written so far; a flush with nothing changed writes none.</summary>
    public int WriteCount { get; private set; }

    public IReadOnlyDictionary<string, StoredValue> Entries => _values.Entries;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public int GetCount(string key, int defaultValue = 0) => _values.GetCount(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public void SetInt(string key, int value) => _values.SetInt(key, value);
    public void SetFloat(string key, float value) => _values.SetFloat(key, value);
    public void SetString(string key, string value) => _values.SetString(key, value);
    public bool HasKey(string key) => _values.HasKey(key);
    public void DeleteKey(string key) => _values.DeleteKey(key);
    public void DeleteAll() => _values.DeleteAll();

    public void Flush()
    {
        if (!IsDirty) return;
        long change = _values.ChangeCount;
        try
        {
            WriteReplacing(StoreFileFormat.Write(_values.Entries));
            _savedChange = change;
            WriteCount++;
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty so the next flush tries again; one log line per run of failures.
            if (!_lastWriteFailed) _log.Write(LogLevel.Error, $"could not save {FilePath}: {e.Message}");
            _lastWriteFailed = true;
        }
    }

    private void WriteReplacing(byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var tmp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            tmp.Write(content);
            tmp.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    private void Load()
    {
        TryDelete(TempPath);
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message, move: true);
            return;
        }
        if (!StoreFileFormat.TryRead(bytes, out var values, out var dropped, out string problem))
        {
            SetAside(problem, move: true);
            return;
        }
        foreach (var (key, value) in values) _values.Set(key, value);
        _savedChange = _values.ChangeCount;
        // The readable keys stay in the file until the game writes; a copy keeps the damaged values for a person to look at.
        if (dropped.Count > 0) SetAside(string.Join(", ", dropped.Select(k => $"'{k}'")) + (dropped.Count == 1 ? " has no readable value" : " have no readable values"), move: false);
    }

    private void SetAside(string problem, bool move)
    {
        string name = Path.GetFileName(FilePath);
        string outcome = move ? "starting from defaults" : "the other keys are kept";
        try
        {
            string target = FreeCorruptName();
            if (move) File.Move(FilePath, target);
            else File.Copy(FilePath, target);
            _log.Write(LogLevel.Warning, $"{name} could not be read whole ({problem}); {outcome}, the damaged file is kept as {Path.GetFileName(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"{name} could not be read whole ({problem}) nor set aside ({e.Message}); {outcome}");
        }
    }

    private string FreeCorruptName()
    {
        for (int n = 1; ; n++)
        {
            string candidate = $"{FilePath}.corrupt-{n}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
