using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vexar.Engine;

/// <summary>
/// Small values kept between runs. A key holds a text, an integer or a float, and reads as the fallback when asked for
/// another kind. Changes reach the disk on <see cref="Save"/> and when the game quits. The keys of what must stay on
/// this machine with the player's data, such as a saved login, are kept in a file of their own in the data folder.
/// </summary>
public sealed partial class PreferenceStore
{
    internal const string FileName = "preferences.json";
    internal const string DataFileName = "login.json";

    private static readonly List<string> KeptWithData = [];

    // The files' form is written out at build time: read by reflection, the first start's reading of them made its
    // readers and writers at run time, which took a tenth of a second or more before the window could show anything.
    private static JsonTypeInfo<Dictionary<string, Slot>> Format => PreferencesForm.Default.DictionaryStringSlot;

    private readonly DataFolder? _folder;
    private readonly DataFolder? _dataFolder;
    private readonly Dictionary<string, Slot> _slots;
    private bool _hasChanged;
    private bool _isSaveRefused;

    // The keys that the settings file itself holds, so that one that belongs with the data still moves there at the
    // next save even when it was named as such only after the file was read.
    private HashSet<string> _inSettingsFile;

    /// <summary>Reads the store of a folder. Without a folder, the store lasts only for this run.</summary>
    /// <param name="folder">The settings folder.</param>
    /// <param name="dataFolder">Where the keys kept with the data go; by default the settings folder.</param>
    public PreferenceStore(DataFolder? folder = null, DataFolder? dataFolder = null)
    {
        _folder = folder;
        _dataFolder = folder is null ? null : dataFolder ?? folder;
        _slots = folder is null ? [] : Read(folder.PathOf(FileName));
        // Kept among the settings by an earlier version, they move at the next save.
        _inSettingsFile = [.. _slots.Keys];
        if (_dataFolder is null)
            return;
        foreach (var (key, slot) in Read(_dataFolder.PathOf(DataFileName)))
            _slots[key] = slot;
    }

    /// <summary>Keeps the keys that begin so with the player's data rather than with the settings.</summary>
    public static void KeepWithData(string keyPrefix)
    {
        lock (KeptWithData)
            if (!KeptWithData.Contains(keyPrefix))
                KeptWithData.Add(keyPrefix);
        // A login that an earlier version kept among the settings leaves them now, not only once a setting changes.
        if (Current.HoldsDataAmongSettings)
            Current.Save();
    }

    private bool HoldsDataAmongSettings => _dataFolder is not null && _inSettingsFile.Any(IsKeptWithData);

    /// <summary>This run's store; <see cref="DataFolder.Use"/> sets it.</summary>
    public static PreferenceStore Current { get; set; } = new();

    public bool Has(string key) => _slots.ContainsKey(key);

    public string GetText(string key, string fallback = "") => _slots.GetValueOrDefault(key).Text ?? fallback;

    public int GetInt(string key, int fallback = 0) => _slots.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0f) => _slots.GetValueOrDefault(key).Float ?? fallback;

    public void SetText(string key, string value) => Set(key, new Slot(Text: value));

    public void SetInt(string key, int value) => Set(key, new Slot(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Slot(Float: value));

    public void Delete(string key) => _hasChanged |= _slots.Remove(key);

    /// <summary>
    /// Writes a store of each kind of value to nowhere, for a thread beside the frames: the serializer's code over the
    /// values is made at its first use, and a first start's first save compiled some 150 methods inside its frame.
    /// </summary>
    public static void RehearseSaving()
    {
        Dictionary<string, Slot> values = new()
        {
            ["text"] = new(Text: ""),
            ["int"] = new(Int: 0),
            ["float"] = new(Float: 0f),
        };
        // Split as a save splits them between its files.
        JsonSerializer.SerializeToUtf8Bytes(values.Where(pair => !IsKeptWithData(pair.Key)).ToDictionary(), Format);
    }

    /// <summary>Writes any changes. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (_folder is null || !(_hasChanged || HoldsDataAmongSettings))
            return;
        var saving = PhaseTimes.BeginCall();
        try
        {
            var kept = _slots.Where(pair => IsKeptWithData(pair.Key)).ToDictionary();
            var settings = _slots.Where(pair => !IsKeptWithData(pair.Key)).ToDictionary();
            _folder.Replace(FileName, JsonSerializer.SerializeToUtf8Bytes(settings, Format));
            if (kept.Count > 0 || File.Exists(_dataFolder!.PathOf(DataFileName)))
                _dataFolder!.Replace(DataFileName, JsonSerializer.SerializeToUtf8Bytes(kept, Format));
            _hasChanged = false;
            _isSaveRefused = false;
            _inSettingsFile = [.. settings.Keys];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once until a save succeeds: every change tries again, and the reason is the same.
            if (!_isSaveRefused)
                Log.Error($"Could not save the preferences, so changes last only until the game quits: {e.Message}");
            _isSaveRefused = true;
        }
        finally
        {
            // Each is written through to the disk, which a busy disk may hold up for a while.
            PhaseTimes.EndCall(saving, "the saving of", "the preferences");
        }
    }

    /// <summary>Between hosts, a folder's store is saved and kept, and one without a folder is forgotten.</summary>
    internal static void Reset()
    {
        Current.Save();
        if (Current._folder is null)
            Current = new();
    }

    private static bool IsKeptWithData(string key)
    {
        lock (KeptWithData)
            return KeptWithData.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
    }

    private void Set(string key, Slot slot)
    {
        _hasChanged |= !_slots.TryGetValue(key, out var old) || old != slot;
        _slots[key] = slot;
    }

    private static Dictionary<string, Slot> Read(string path)
    {
        if (Directory.Exists(path))
        {
            // Left in place, it would also refuse every save of the preferences.
            Log.Warning($"Starting with default preferences, as '{path}' is a folder. {DataFolder.SetAside(path)}");
            return [];
        }
        if (DataFolder.IsNeitherFileNorFolder(path))
        {
            Log.Warning($"Starting with default preferences, as '{path}' is not a file. {DataFolder.SetAside(path)}");
            return [];
        }
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Format)
                ?? throw new JsonException("The file holds no values.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"Starting with default preferences, as '{path}' is unreadable: {e.Message} {DataFolder.SetAside(path)}"
            );
            return [];
        }
    }

    private readonly record struct Slot(string? Text = null, int? Int = null, float? Float = null);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
    )]
    [JsonSerializable(typeof(Dictionary<string, Slot>))]
    private sealed partial class PreferencesForm : JsonSerializerContext;
}
