namespace Vexar.Core.Web;

/// <summary>A store that keeps nothing.</summary>
public class DummyPlayerPrefsSystem : IDevicePlayerPrefs
{
    public static readonly DummyPlayerPrefsSystem Default = new();

    public Option<T> Get<T>(DeviceStorageKey<T> key) => default;

    public T Get<T>(DeviceStorageKey<T> key, T fallback) => fallback;

    public void Set<T>(DeviceStorageKey<T> key, T value) { }

    public void Clear<T>(DeviceStorageKey<T> key) { }
}
