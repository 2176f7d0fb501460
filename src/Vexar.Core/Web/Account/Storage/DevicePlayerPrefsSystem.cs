namespace Vexar.Core.Web;

/// <summary>Keeps typed values as JSON in the preference store, and saves every change at once.</summary>
public class DevicePlayerPrefsSystem(bool isReadonly) : IDevicePlayerPrefs
{
    // Lines are told under the name of the running class, which may be a kind of this one.
    private string Name => GetType().Name;

    private readonly bool _isReadonly = isReadonly;

    private static PreferenceStore Store => PreferenceStore.Current;

    public virtual Option<T> Get<T>(DeviceStorageKey<T> key)
    {
        if (!Store.Has(key.StrVal))
            return default;

        var json = Store.GetText(key.StrVal);
        try
        {
            return new(JsonConvert.DeserializeObject<T>(json, AppConsts.DefaultJsonSettings));
        }
        catch (Exception e)
        {
            // The game goes on as if the value were not there. Whoever reads it next may well write a fresh value in
            // its place, so a copy is set aside first: what the player had is never written over.
            SetAside(key.StrVal, json);
            Log.Error($"{Name}::Get<{typeof(T).Name}> failed to deserialize @ {Describe(key, "json", json, e)}");
            return default;
        }
    }

    /// <summary>Keeps a copy of a damaged entry under a name of its own; a store that writes nothing keeps none.</summary>
    private void SetAside(string key, string json)
    {
        if (_isReadonly)
            return;
        // Read again before it is written, the same damage is kept once; a later, different one takes the next name.
        for (var n = 1; ; n++)
        {
            var aside = n == 1 ? $"{key}.damaged" : $"{key}.damaged.{n}";
            if (Store.Has(aside) && Store.GetText(aside) != json)
                continue;
            if (!Store.Has(aside))
            {
                Store.SetText(aside, json);
                Store.Save();
            }
            return;
        }
    }

    public virtual T Get<T>(DeviceStorageKey<T> key, T fallback) => Get(key) | fallback;

    public virtual void Set<T>(DeviceStorageKey<T> key, T value)
    {
        if (_isReadonly)
        {
            Log.Info($"{Name}::Set<{typeof(T).Name}> is readonly, skipping");
            return;
        }

        try
        {
            Store.SetText(key.StrVal, JsonConvert.SerializeObject(value, AppConsts.DefaultJsonSettings));
            Store.Save();
        }
        catch (Exception e)
        {
            Log.Error($"{Name}::Set<{typeof(T).Name}> failed to serialize @ {Describe(key, "value", value, e)}");
        }
    }

    public virtual void Clear<T>(DeviceStorageKey<T> key)
    {
        // The deletion reaches the disk with the store's next save, or when the game quits.
        Store.Delete(key.StrVal);
    }

    private static string Describe<T>(DeviceStorageKey<T> key, string label, object? value, Exception e) =>
        key.StrVal.StartsWith(ServerConnectionCache.KeyPrefix, StringComparison.Ordinal)
            ? $"key: '{key}'\ne: '{e.GetType().Name}'"
            : $"key: '{key}', {label}: '{value}'\ne: '{e}'";
}
