using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Installs sounds.</summary>
public sealed class AppAudioInstaller : AppResourceArrayInstaller<AudioClip, AudioClip, AppAudio, AppAudioArray>
{
    public SimpleResourceLoader<AudioClip, AssetReference<AudioClip>> Loader { get; } = new();

    protected override AppAudio Empty => AppAudio.Empty;

    protected override Task<Option<AudioClip>> Load(AssetReference<AudioClip> reference, string label) =>
        Loader.TryLoad(reference, label);

    protected override AppAudio Wrap(AssetId<AudioClip> id, AudioClip val) => new(id, val);

    protected override AppAudioArray Wrap(AssetId<AudioClip>[] ids, AudioClip[] vals) => new(ids, vals);

    // The sounds' refusal names the class in full, with its namespace.
    protected override string RefusedTypeText(Type type) => type.ToString();
}

/// <summary>Installs sprites.</summary>
public sealed class AppSpriteInstaller : AppResourceArrayInstaller<Sprite, Sprite, AppSprite, AppSpriteArray>
{
    public SimpleResourceLoader<Sprite, AssetReference<Sprite>> Loader { get; } = new();

    protected override AppSprite Empty => AppSprite.Empty;

    protected override Task<Option<Sprite>> Load(AssetReference<Sprite> reference, string label) =>
        Loader.TryLoad(reference, label);

    protected override AppSprite Wrap(AssetId<Sprite> id, Sprite val) => new(id, val);

    protected override AppSpriteArray Wrap(AssetId<Sprite>[] ids, Sprite[] vals) => new(ids, vals);
}

/// <summary>Installs textures.</summary>
public sealed class AppTextureInstaller : AppResourceInstaller<Texture, Texture, AppTexture>
{
    public SimpleResourceLoader<Texture, AssetReference<Texture>> Loader { get; } = new();

    protected override AppTexture Empty => AppTexture.Empty;

    protected override Task<Option<Texture>> Load(AssetReference<Texture> reference, string label) =>
        Loader.TryLoad(reference, label);

    protected override AppTexture Wrap(AssetId<Texture> id, Texture val) => new(id, val);
}

/// <summary>Installs materials.</summary>
public sealed class AppMaterialInstaller : AppResourceInstaller<Material, Material, AppMaterial>
{
    public SimpleResourceLoader<Material, AssetReference<Material>> Loader { get; } = new();

    protected override AppMaterial Empty => AppMaterial.Empty;

    protected override Task<Option<Material>> Load(AssetReference<Material> reference, string label) =>
        Loader.TryLoad(reference, label);

    protected override AppMaterial Wrap(AssetId<Material> id, Material val) => new(id, val);
}

/// <summary>
/// Installs templates whose root has a <typeparamref name="T"/>. Unlike the other kinds it counts the values that it is
/// asked to install itself, one at a time.
/// </summary>
public sealed class MonoInstaller<T>
    : AppResourceArrayInstaller<SceneObject, T, AppMono<T>, AppMonoArray<T>>,
        IAppMonoInstaller<T, AssetReference<SceneObject>>,
        IAppMonoArrayInstaller<T, AssetReference<SceneObject>>
    where T : Component
{
    public MonoInstaller() { }

    public MonoInstaller(string? folderOverride) => FolderOverride = new(folderOverride);

    /// <summary>The folder of the identifiers, where it is not the one their keys spell.</summary>
    public Option<string> FolderOverride { get; }

    public SimpleMonoLoader<T, AssetReference<SceneObject>> Loader { get; } = new();

    protected override AppMono<T> Empty => AppMono<T>.Empty;

    /// <summary>The class of reference this installer takes, and itself, for the installer of every template.</summary>
    public (Type RefType, ICanInstallValToRepo Installer) AsAssetRefTuple() => (typeof(ComponentReference<T>), this);

    public override Task Install(
        AssetReference<SceneObject> reference,
        Action<AppMono<T>> handleInstall,
        string debugLabel
    ) => Counted(() => base.Install(reference, handleInstall, debugLabel));

    public override Task Install(
        AssetReference<SceneObject>[] references,
        Action<AppMonoArray<T>> handleInstall,
        string debugLabel
    ) => Counted(() => base.Install(references, handleInstall, debugLabel));

    protected override Task<Option<T>> Load(AssetReference<SceneObject> reference, string label) =>
        Loader.TryLoad(reference, label);

    protected override AppMono<T> Wrap(AssetId<T> id, T val) => new(Filed(id), val);

    protected override AppMonoArray<T> Wrap(AssetId<T>[] ids, T[] vals) => new([.. ids.Select(Filed)], vals);

    private AssetId<T> Filed(AssetId<T> id) =>
        FolderOverride.HasValOut(out var folder) ? new(id.ResourceName, folder) : id;

    private async Task Counted(Func<Task> install)
    {
        OnInstallStarted.Invoke();
        TotalInstalls++;
        await install();
        OnInstallFinished.Invoke();
        FinishedInstalls++;
    }
}

/// <summary>
/// Installs templates of every kind, each by the installer of the component that its reference names, and refuses a
/// reference that none of them takes.
/// </summary>
public sealed class AppPrefabInstaller : AbstractAppResourceInstaller
{
    public AppPrefabInstaller(params (Type RefType, ICanInstallValToRepo Installer)[] installers)
    {
        foreach (var (refType, installer) in installers)
        {
            Installers[refType] = installer;
            Installers[refType.MakeArrayType()] = installer;
        }
    }

    /// <summary>The installer of each class of reference, and of an array of them.</summary>
    public Dictionary<Type, ICanInstallValToRepo> Installers { get; } = [];

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        if (val is not (AssetReference or AssetReference[]))
            Refuse(field);
        else if (Installers.TryGetValue(val.GetType(), out var installer))
            return installer.InstallValToRepo(val, field, property, repo);
        else
        {
            var valid = Installers.ToGroceryList(entry => $"{entry.Key}: {entry.Value.GetType().Name}");
            Log.Error(
                $"{GetType().Name} has no installer for asset ref type '{val.GetType()}' valid types:\n'{valid}'"
            );
        }
        return Task.CompletedTask;
    }
}

/// <summary>Installs values that need no loading, as they are.</summary>
public sealed class AppModelInstaller : AbstractAppResourceInstaller
{
    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        Store(val, field, property, repo);
        return Task.CompletedTask;
    }
}
