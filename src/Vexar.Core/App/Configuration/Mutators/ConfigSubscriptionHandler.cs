namespace Vexar.Core.App;

/// <summary>The callbacks of each key, filed under the key object itself.</summary>
internal class ConfigSubscriptionHandler
{
    private readonly Dictionary<IConfigKey, Action<object?>?> _subscriptions = [];

    public CancelToken Subscribe<T>(MutatorConfigKey<T> key, Action<T> call)
    {
        Action<object?> wrapper = value => call((T)value!);
        _subscriptions[key] = _subscriptions.GetValueOrDefault(key) + wrapper;
        return new CancelToken(() => _subscriptions[key] -= wrapper);
    }

    /// <summary>A callback that throws is logged, and the others still hear of the change.</summary>
    public void Invoke(IConfigKey key, object? value)
    {
        foreach (var call in Delegate.EnumerateInvocationList(_subscriptions.GetValueOrDefault(key)))
        {
            try
            {
                call(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
