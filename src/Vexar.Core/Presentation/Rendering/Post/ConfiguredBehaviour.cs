namespace Vexar.Core.Presentation;

/// <summary>Keeps a part of the scene in step with the player's settings.</summary>
public abstract class ConfiguredBehaviour : ResolvedBehaviour
{
    [ResolveStatic]
    private protected readonly IConfig _config = null!;

    protected void Follow<T>(MutatorConfigKey<T> key, Action<T> apply) =>
        _cancels += _config.Bind(key, apply, BindProtocol.CallNow);

    protected void Follow<T>(IReadable<T> value, Action<T> apply) =>
        _cancels += value.Bind(apply, BindProtocol.CallNow);

    /// <summary>Follows a value for its changes alone; the handler reads what it needs afresh.</summary>
    protected void Follow<T>(IReadable<T> value, Action apply) => _cancels += value.Bind(apply, BindProtocol.CallNow);
}
