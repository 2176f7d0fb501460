/*
 * Turns the asset references of a manifest into loaded resources and stores them on a group's
 * properties. InstallManifestToRepo calls InstallValToRepo for each matched field; the override
 * picks a case by the value's runtime type, Install awaits GetAppResource, and a callback then
 * sets the property by reflection. AppPrefabInstaller loads nothing itself but passes each
 * reference to the installer registered for its class, while AppModelInstaller stores values
 * directly. A refused value is logged and its task still completes, so the base class counts that
 * field as finished.
 */
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Installs sounds.</summary>
public class AppAudioInstaller
    : AbstractAppResourceInstaller,
        IAppResourceInstaller<AudioClip, AssetReference<AudioClip>, AppAudio>,
        IAppResourceArrayInstaller<AudioClip, AssetReference<AudioClip>, AppAudioArray>
{
    public SimpleResourceLoader<AudioClip, AssetReference<AudioClip>> Loader { get; } = new();

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        // Null matches neither reference case, so an unset field ends in the default branch and is
        // refused like a value of a wrong type.
        switch (val)
        {
            case AssetReference<AudioClip> reference:
                // The callback runs only after the load has ended, so the property keeps its
                // earlier value until then. The field's name serves as the label for the loader.
                return Install(reference, resource => Set(resource, field, property, repo), field.Name);
            case AssetReference<AudioClip>[] references:
                return Install(references, resources => Set(resources, field, property, repo), field.Name);
            default:
                // The sounds' refusal names the class in full, with its namespace.
                ResourceLoading.Refuse(GetType().Name, field, field.FieldType.ToString());
                return Task.CompletedTask;
        }
    }

    public virtual async Task Install(
        AssetReference<AudioClip> reference,
        Action<AppAudio> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(reference, debugLabel));

    /// <summary>
    /// The deconstructing pattern does not match null, which is what TryLoad gives for an empty or
    /// failed reference, so the property then receives AppAudio.Empty and not null.
    /// </summary>
    public virtual async Task<AppAudio> GetAppResource(AssetReference<AudioClip> reference, string debugLabel) =>
        await ResourceLoading.TryLoad(Loader, reference, debugLabel, Folders.SoundsSfx) is var (id, val)
            ? new(id, val)
            : AppAudio.Empty;

    public virtual async Task Install(
        AssetReference<AudioClip>[] references,
        Action<AppAudioArray> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(references, debugLabel));

    public virtual async Task<AppAudioArray> GetAppResource(AssetReference<AudioClip>[] references, string debugLabel)
    {
        // The two arrays match index by index, but not the manifest's list once a load has failed:
        // of three references whose second fails, two remain, and index 1 holds the third.
        var (ids, vals) = await ResourceLoading.TryLoadAll(Loader, references, debugLabel, Folders.SoundsSfx);
        return new(ids, vals);
    }

    // A sound that its property cannot take is told and passed over, and counts as installed all the same.
    private void Set(object resource, FieldInfo field, PropertyInfo property, IAppResourceRepoModule repo)
    {
        // Catching here keeps the install task from failing. The sprite, texture and material
        // installers let the same exception through, and it then fails the whole manifest's
        // install by way of Task.WhenAll.
        try
        {
            property.SetValue(repo, resource);
        }
        catch (Exception e)
        {
            Log.Info(
                $"{GetType().Name}::InstallValToRepo failed manifest '{field.Name}' -> repo '{property.Name}' e: '{e}'"
            );
        }
    }
}

/// <summary>Installs sprites.</summary>
public class AppSpriteInstaller
    : AbstractAppResourceInstaller,
        IAppResourceInstaller<Sprite, AssetReference<Sprite>, AppSprite>,
        IAppResourceArrayInstaller<Sprite, AssetReference<Sprite>, AppSpriteArray>
{
    public SimpleResourceLoader<Sprite, AssetReference<Sprite>> Loader { get; } = new();

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        switch (val)
        {
            case AssetReference<Sprite> reference:
                // An exception from SetValue, such as for a property of another type, leaves
                // through the task that Install returns and so reaches InstallManifestToRepo.
                return Install(reference, resource => property.SetValue(repo, resource), field.Name);
            case AssetReference<Sprite>[] references:
                return Install(references, resources => property.SetValue(repo, resources), field.Name);
            default:
                ResourceLoading.Refuse(GetType().Name, field, field.FieldType.Name);
                return Task.CompletedTask;
        }
    }

    public virtual async Task Install(
        AssetReference<Sprite> reference,
        Action<AppSprite> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(reference, debugLabel));

    /// <summary>
    /// The identifier takes its name from the reference and not from the loaded sprite, which the
    /// callback ignores. TryLoad calls it after the load, when the reference can hold its asset: a
    /// held "Icon(Clone)" gives "Icon".
    /// </summary>
    public virtual async Task<AppSprite> GetAppResource(AssetReference<Sprite> reference, string debugLabel) =>
        await ResourceLoading.TryLoad(
            Loader,
            reference,
            debugLabel,
            Folders.Sprite,
            _ => ResourceLoading.SpriteName(reference)
        )
            is var (id, val)
            ? new(id, val)
            : AppSprite.Empty;

    public virtual async Task Install(
        AssetReference<Sprite>[] references,
        Action<AppSpriteArray> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(references, debugLabel));

    public virtual async Task<AppSpriteArray> GetAppResource(AssetReference<Sprite>[] references, string debugLabel)
    {
        // No naming function is passed for a list, so these sprites go by their own loaded Name,
        // and the "(Clone)" cut does not apply to them.
        var (ids, vals) = await ResourceLoading.TryLoadAll(Loader, references, debugLabel, Folders.Sprite);
        return new(ids, vals);
    }
}

/// <summary>Installs textures.</summary>
public class AppTextureInstaller
    : AbstractAppResourceInstaller,
        IAppResourceInstaller<Texture, AssetReference<Texture>, AppTexture>
{
    public SimpleResourceLoader<Texture, AssetReference<Texture>> Loader { get; } = new();

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        // Only a single reference is taken; an array of texture references falls to the default
        // branch and is refused.
        switch (val)
        {
            case AssetReference<Texture> reference:
                return Install(reference, resource => property.SetValue(repo, resource), field.Name);
            default:
                ResourceLoading.Refuse(GetType().Name, field, field.FieldType.Name);
                return Task.CompletedTask;
        }
    }

    public virtual async Task Install(
        AssetReference<Texture> reference,
        Action<AppTexture> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(reference, debugLabel));

    /// <summary>
    /// An empty or failed reference gives AppTexture.Empty, which is then set on the property like
    /// a loaded one.
    /// </summary>
    public virtual async Task<AppTexture> GetAppResource(AssetReference<Texture> reference, string debugLabel) =>
        await ResourceLoading.TryLoad(Loader, reference, debugLabel, Folders.Texture) is var (id, val)
            ? new(id, val)
            : AppTexture.Empty;
}

/// <summary>Installs materials.</summary>
public class AppMaterialInstaller
    : AbstractAppResourceInstaller,
        IAppResourceInstaller<Material, AssetReference<Material>, AppMaterial>
{
    public SimpleResourceLoader<Material, AssetReference<Material>> Loader { get; } = new();

    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        // As with textures there is no case for a list, so a material array is refused and its
        // property left alone.
        switch (val)
        {
            case AssetReference<Material> reference:
                return Install(reference, resource => property.SetValue(repo, resource), field.Name);
            default:
                ResourceLoading.Refuse(GetType().Name, field, field.FieldType.Name);
                return Task.CompletedTask;
        }
    }

    public virtual async Task Install(
        AssetReference<Material> reference,
        Action<AppMaterial> handleInstall,
        string debugLabel
    ) => handleInstall(await GetAppResource(reference, debugLabel));

    public virtual async Task<AppMaterial> GetAppResource(AssetReference<Material> reference, string debugLabel) =>
        await ResourceLoading.TryLoad(Loader, reference, debugLabel, Folders.Material) is var (id, val)
            ? new(id, val)
            : AppMaterial.Empty;
}

/// <summary>
/// Installs templates whose root has a <typeparamref name="TMono"/>, from references of the class
/// <typeparamref name="TEngineAssetRef"/>. Unlike the other kinds it counts the values that it is asked to install
/// itself, one at a time.
/// </summary>
public class MonoInstaller<TMono, TEngineAssetRef>
    : ICanInstallValToRepo,
        IAppMonoInstaller<TMono, TEngineAssetRef>,
        IAppMonoArrayInstaller<TMono, TEngineAssetRef>
    where TMono : Component
    where TEngineAssetRef : AssetReference<SceneObject>
{
    /// <summary>
    /// Leaves FolderOverride without a value, so IdOf files the identifiers under Folders.Prefab.
    /// </summary>
    public MonoInstaller() { }

    public MonoInstaller(string? folderOverride) => FolderOverride = new(folderOverride);

    /// <summary>The folder of the identifiers, where it is not the templates' own.</summary>
    public readonly Option<string> FolderOverride;

    public readonly SimpleMonoLoader<TMono, TEngineAssetRef> Loader = new();

    /// <summary>
    /// These counts are separate from those of AppPrefabInstaller, which counts the same field
    /// through its base class. Adding both together would count one template field twice.
    /// </summary>
    public virtual int FinishedInstalls { get; private set; }
    public virtual int TotalInstalls { get; private set; }
    public virtual SubEvent OnInstallStarted { get; } = new();
    public virtual SubEvent OnInstallFinished { get; } = new();

    public virtual Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        switch (val)
        {
            // TEngineAssetRef decides the match, so a reference of an unrelated class is refused
            // even if its template has a TMono.
            case TEngineAssetRef reference:
                return Install(reference, mono => property.SetValue(repo, mono), field.Name);
            case TEngineAssetRef[] references:
                return Install(references, monos => property.SetValue(repo, monos), field.Name);
            default:
                ResourceLoading.Refuse(GetType().Name, field, field.FieldType.Name);
                return Task.CompletedTask;
        }
    }

    public virtual async Task Install(
        TEngineAssetRef reference,
        Action<AppMono<TMono>> handleInstall,
        string debugLabel
    )
    {
        // Both events are raised before their counter moves, so a listener reads the earlier
        // number: at the first start TotalInstalls is still 0, and at the first finish
        // FinishedInstalls is still 0.
        OnInstallStarted.Invoke();
        TotalInstalls++;
        // If storing the value throws, the two lines below do not run, and TotalInstalls stays one
        // ahead of FinishedInstalls.
        handleInstall(await GetAppResource(reference, debugLabel));
        OnInstallFinished.Invoke();
        FinishedInstalls++;
    }

    /// <summary>
    /// A load that gives nothing still yields a value, AppMono.Empty, so Install stores that and
    /// counts the field as finished.
    /// </summary>
    public virtual async Task<AppMono<TMono>> GetAppResource(TEngineAssetRef reference, string debugLabel) =>
        (await Loader.TryLoad(reference, debugLabel)).HasValOut(out var mono)
            ? new(IdOf(mono), mono)
            : AppMono<TMono>.Empty;

    public virtual async Task Install(
        TEngineAssetRef[] references,
        Action<AppMonoArray<TMono>> handleInstall,
        string debugLabel
    )
    {
        OnInstallStarted.Invoke();
        // A list counts as one install, however many references it holds.
        TotalInstalls++;
        handleInstall(await GetAppResource(references, debugLabel));
        OnInstallFinished.Invoke();
        FinishedInstalls++;
    }

    public virtual async Task<AppMonoArray<TMono>> GetAppResource(TEngineAssetRef[] references, string debugLabel)
    {
        // Enumerating the references starts every load before the first is awaited, and
        // Task.WhenAll gives the results in the order of the references, not the order in which
        // they finish.
        var loads = await Task.WhenAll(references.Select(reference => Loader.TryLoad(reference, debugLabel)));
        // Failed loads drop out here, before the identifiers are made, so identifiers and
        // components stay paired by index.
        TMono[] kept = [.. loads.Where(load => load.HasVal).Select(load => load.Val)];
        return new([.. kept.Select(IdOf)], kept);
    }

    /// <summary>The class of reference this installer takes, and itself, for the installer of every template.</summary>
    public (Type RefType, ICanInstallValToRepo Installer) AsAssetRefTuple() => (typeof(TEngineAssetRef), this);

    // Named by the loaded template, whose name is the last part of its key; a kind kept outside the templates'
    // folder gives its folder as the override.
    private AssetId<TMono> IdOf(TMono loaded) => new(loaded.Name, (FolderOverride | Folders.Prefab).Some());
}

/// <summary>
/// Installs templates of every kind, each by the installer of the component that its reference names, and refuses a
/// reference that none of them takes.
/// </summary>
public class AppPrefabInstaller : AbstractAppResourceInstaller
{
    public AppPrefabInstaller((Type RefType, ICanInstallValToRepo Installer)[] installers)
    {
        // Each installer is filed under its reference class and under the array of that class, so
        // a list finds the same installer as a single reference. If two pairs name the same class,
        // the later one replaces the earlier.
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
        // Arrays of reference classes are covariant, so AssetReference[] also matches an array of
        // a derived class. Null matches neither and is refused.
        if (val is not (AssetReference or AssetReference[]))
            ResourceLoading.Refuse(GetType().Name, field, field.FieldType.Name);
        else if (Installers.TryGetValue(val.GetType(), out var installer))
            return installer.InstallValToRepo(val, field, property, repo);
        else
        {
            // The lookup goes by the exact runtime type, so a subclass of a registered reference
            // class ends here too. The log lists the registered types to show what could have been
            // used.
            var valid = Installers.ToGroceryList(entry => $"{entry.Key}: {entry.Value.GetType().Name}");
            Log.Error(
                $"{GetType().Name} has no installer for asset ref type '{val.GetType()}' valid types:\n'{valid}'"
            );
        }
        // Both refusals end in a completed task, so one unusable field does not stop the rest of
        // the manifest.
        return Task.CompletedTask;
    }
}

/// <summary>Installs values that need no loading, as they are.</summary>
public class AppModelInstaller : AbstractAppResourceInstaller
{
    public override Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        // A value that its property cannot take fails the task given back, as a loaded kind's install does, rather
        // than the call itself.
        try
        {
            // Null is not refused here, unlike in the loading installers: reflection stores it as
            // null, or as the default value where the property has a value type.
            property.SetValue(repo, val);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
