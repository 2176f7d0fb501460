namespace Vexar.Core.Web;

/// <summary>Small typed values that survive a restart.</summary>
[ResolvableAsStatic]
public interface IDevicePlayerPrefs
{
    Option<T> Get<T>(DeviceStorageKey<T> key);
    T Get<T>(DeviceStorageKey<T> key, T fallback);
    void Set<T>(DeviceStorageKey<T> key, T value);
    void Clear<T>(DeviceStorageKey<T> key);
}
