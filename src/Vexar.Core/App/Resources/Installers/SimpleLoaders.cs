namespace Vexar.Core.App;

/// <summary>
/// Loads the asset that a reference names, and keeps it loaded for as long as the game runs. An empty slot loads
/// nothing and says nothing; a load that fails is logged.
/// </summary>
public class SimpleResourceLoader<T, TRef>
    where T : EngineObject
    where TRef : AssetReference<T>
{
    public async Task<Option<T>> TryLoad(TRef reference, string label)
    {
        if (!reference.HasKey)
            return default;
        var handle = reference.Load();
        if (await handle is { } loaded)
            return loaded.Some();
        Log.Error(
            $"{nameof(SimpleResourceLoader<T, TRef>)}<{typeof(T).Name}>::TryLoad '{label}'did not succeed @ ref: '{reference}' - status: '{handle.Status}', e: '{handle.Exception}'"
        );
        return default;
    }
}

/// <summary>
/// Loads the template that a reference names and takes the component of its root, keeping the template loaded for as
/// long as the game runs. An empty slot loads nothing and says nothing; a load that fails is logged.
/// </summary>
public class SimpleMonoLoader<T, TRef>
    where T : Component
    where TRef : AssetReference<SceneObject>
{
    public async Task<Option<T>> TryLoad(TRef reference, string label)
    {
        if (!reference.HasKey)
            return default;
        var handle = reference.Load().Select(root => root.Get<T>());
        if (await handle is { } component)
            return component.Some();
        Log.Error(
            $"{nameof(SimpleMonoLoader<T, TRef>)}<{typeof(T).Name}>::TryLoad '{label}' did not succeed @ ref: '{reference}' - status: '{handle.Status}', e: '{handle.Exception}'"
        );
        return default;
    }
}
