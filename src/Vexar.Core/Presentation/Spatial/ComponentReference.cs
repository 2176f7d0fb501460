namespace Vexar.Core.Presentation;

/// <summary>A reference to a template that is loaded or copied as one of its root's components.</summary>
public class ComponentReference<T>(string? key) : AssetReference<SceneObject>(key)
    where T : Component
{
    public static implicit operator ComponentReference<T>(string key) => new(key);

    public AssetHandle<T> LoadAssetAsync() => AsComponent(Load());

    public AssetHandle<T> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, copy => (copy.Position, copy.Rotation) = (position, rotation));

    public AssetHandle<T> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        instantiateInWorldSpace
            ? Instantiate(null, copy => copy.SetParent(parent))
            : AsComponent(AssetService.Instantiate(Key, parent));

    public override bool ValidateAsset(object? obj) => obj is SceneObject template && template.Get<T>() is not null;

    /// <summary>A path names no template of ours.</summary>
    public override bool ValidateAsset(string path) => false;

    /// <summary>Destroys the copy that a handle yielded, and gives the handle up.</summary>
    public void ReleaseInstance(AssetHandle<T> op)
    {
        if (op.Result is { SceneObject.IsTemplate: false } copy)
            copy.SceneObject.Destroy();
        op.Release();
    }

    /// <summary>The root's component, once the template or its copy is there; none for a root without one.</summary>
    public static AssetHandle<T> AsComponent(AssetHandle<SceneObject> handle) => handle.Select(root => root.Get<T>());

    private AssetHandle<T> Instantiate(Transform? parent, Action<Transform> place)
    {
        var handle = AssetService.Instantiate(Key, parent);
        handle.Completed += _ =>
        {
            if (handle.Result is { } copy)
                place(copy.Transform);
        };
        return AsComponent(handle);
    }
}
