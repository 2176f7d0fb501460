/*
 * Answers configuration reads straight from one layer and does not track changes, so Bind calls
 * back at most once.
 */
namespace Vexar.Core.App;

/// <summary>A configuration of one layer that never changes.</summary>
public class MinimalConfigSystem(IConfigMutator baseConfig) : IConfig
{
    public static readonly MinimalConfigSystem Default = new(BaselineMutatorDefinition.Baseline);

    public T Get<T>(MutatorConfigKey<T> key)
    {
        if (baseConfig.Has(key))
            return baseConfig.Get(key);
        Log.Error(
            $"{nameof(MinimalConfigSystem)}::Get could not resolve key '{key}' in base mutator: '{baseConfig.Name}'"
        );
        // A missing key yields the default of T, such as 0 or null.
        return default!;
    }

    public CancelToken Bind<T>(MutatorConfigKey<T> key, Action<T>? onChange, BindProtocol bindProtocol)
    {
        // Under another protocol, or for a key the layer lacks, onChange is not called.
        if (bindProtocol == BindProtocol.CallNow && baseConfig.Has(key))
            onChange?.Invoke(baseConfig.Get(key));
        return CancelToken.Empty;
    }
}
