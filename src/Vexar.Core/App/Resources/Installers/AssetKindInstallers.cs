namespace Vexar.Core.App;

/// <summary>Installs sounds.</summary>
public sealed class AppAudioInstaller : AppResourceArrayInstaller<AudioClip, AudioClip>
{
    protected override object Empty => AppAudio.Empty;

    protected override object Wrap(AssetId<AudioClip> id, AudioClip val) => new AppAudio(id, val);

    protected override object Wrap(AssetId<AudioClip>[] ids, AudioClip[] vals) => new AppAudioArray(ids, vals);
}

/// <summary>Installs sprites.</summary>
public sealed class AppSpriteInstaller : AppResourceArrayInstaller<Sprite, Sprite>
{
    protected override object Empty => AppSprite.Empty;

    protected override object Wrap(AssetId<Sprite> id, Sprite val) => new AppSprite(id, val);

    protected override object Wrap(AssetId<Sprite>[] ids, Sprite[] vals) => new AppSpriteArray(ids, vals);
}

/// <summary>Installs textures.</summary>
public sealed class AppTextureInstaller : AppResourceInstaller<Texture, Texture>
{
    protected override object Empty => AppTexture.Empty;

    protected override object Wrap(AssetId<Texture> id, Texture val) => new AppTexture(id, val);
}

/// <summary>Installs materials.</summary>
public sealed class AppMaterialInstaller : AppResourceInstaller<Material, Material>
{
    protected override object Empty => AppMaterial.Empty;

    protected override object Wrap(AssetId<Material> id, Material val) => new AppMaterial(id, val);
}

/// <summary>Installs templates whose root has a <typeparamref name="T"/>.</summary>
public sealed class MonoInstaller<T> : AppResourceArrayInstaller<SceneObject, T>
    where T : Component
{
    protected override object Empty => AppMono<T>.Empty;

    protected override T? Take(SceneObject loaded) => loaded.Get<T>();

    protected override object Wrap(AssetId<T> id, T val) => new AppMono<T>(id, val);

    protected override object Wrap(AssetId<T>[] ids, T[] vals) => new AppMonoArray<T>(ids, vals);
}

/// <summary>Installs templates of any kind, by the component that each reference's class names.</summary>
public sealed class AppPrefabInstaller : AbstractAppResourceInstaller
{
    private readonly Dictionary<Type, AbstractAppResourceInstaller> _installers = [];

    public override Task<object>? TryGetAppResource(object? val, string debugLabel)
    {
        var reference = val is Array list ? list.GetType().GetElementType() : val?.GetType();
        if (
            reference is not { GenericTypeArguments: [var component] }
            || reference.GetGenericTypeDefinition() != typeof(ComponentReference<>)
        )
            return null;
        return _installers
            .GetOrCreate(
                component,
                () =>
                    (AbstractAppResourceInstaller)
                        Activator.CreateInstance(typeof(MonoInstaller<>).MakeGenericType(component))!
            )
            .TryGetAppResource(val, debugLabel);
    }
}

/// <summary>Installs values that need no loading, as they are.</summary>
public sealed class AppModelInstaller : AbstractAppResourceInstaller
{
    public override Task<object>? TryGetAppResource(object? val, string debugLabel) =>
        val is null ? null : Task.FromResult(val);
}
