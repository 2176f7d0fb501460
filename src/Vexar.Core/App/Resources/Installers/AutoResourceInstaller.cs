using System.Reflection;

namespace Vexar.Core.App;

/// <summary>
/// Loads every resource that is marked <see cref="AutoInstall"/>, and gives the templates a pool each. One that fails
/// is logged and left as it was.
/// </summary>
public class AutoResourceInstaller(IAssetPool assetPool)
{
    private const string Name = nameof(AutoResourceInstaller);

    /// <summary>Loads set off and not yet over.</summary>
    public int ActiveInstalls;

    public int TotalInstalls;

    public int FinishedInstalls;

    /// <summary>The share of the loads set off so far that are over, worked out again at each start and finish.</summary>
    public float LoadProgress;

    public readonly IAssetPool AssetPool = assetPool;

    /// <summary>Writes the information lines of each load as well.</summary>
    public bool LogInstall;

    /// <summary>Loads from the engine's own resources; nothing in this installation asks for one.</summary>
    public readonly List<AppResourceLoadRequest> ActiveLoadRequests = [];

    public IAppLoadPermitter LoadPermitter = DummyAppLoadPermitter.Dummy;

    /// <summary>Replaces the marked groups with new ones, so it must run before the manifests are installed.</summary>
    public async Task Install(AppResourcesRegistry registry)
    {
        if (LogInstall)
            Log.Info($"{Name}::Load start");
        await HandleProperties(registry, null);
        if (LogInstall)
            Log.Info($"{Name}::Load finish");
    }

    /// <summary>Asks to install the group that a property holds, then sets off its loads.</summary>
    private async Task HandleAutoInstallModule(object module, PropertyInfo property, string? folder)
    {
        // Leave is a one-shot signal: a permitter that answers twice lets the group go once and is not thrown at.
        var permission = new TaskCompletionSource();
        LoadPermitter.GetLoadPermission($"install {property.Name}", new Request(() => permission.TrySetResult()));
        await permission.Task;
        await HandleProperties(module, folder);
    }

    private async Task HandleProperties(object subject, string? folder)
    {
        List<Task> installs = [];
        // Every marked property is taken, even one without a setter: storing into it then fails as any store does.
        var properties = subject.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in properties.InDeclarationOrder())
        {
            if (!property.IsDefined(typeof(AutoInstall)) && !property.IsDefined(typeof(AutoInstallModule)))
                continue;
            var begun = PhaseTimes.BeginCall();
            installs.Add(TryInstall(subject, folder, property));
            PhaseTimes.EndCall(begun, "the setting off of", property.Name);
        }
        await Task.WhenAll(installs);
    }

    private async Task TryInstall(object subject, string? folder, PropertyInfo property)
    {
        if (property.GetCustomAttribute<AutoInstallModule>() is { } moduleMark)
        {
            var module = Activator.CreateInstance(property.PropertyType)!;
            property.SetValue(subject, module);
            await HandleAutoInstallModule(module, property, moduleMark.TargetFolders.ValOr(null));
        }
        if (property.GetCustomAttribute<AutoInstall>() is { } mark)
            await HandleAutoInstall(subject, property, mark, folder);
    }

    private Task HandleAutoInstall(object subject, PropertyInfo property, AutoInstall mark, string? folder)
    {
        // A group marked without a folder loads each resource from its type's own folder.
        var key = AssetPath.GetPath(property, mark.FolderOverride.ValOr(folder).Some());
        return HandleLoadAddressable(subject, property, key, mark);
    }

    private async Task HandleLoadAddressable(object subject, PropertyInfo property, string key, AutoInstall mark)
    {
        ActiveInstalls++;
        TotalInstalls++;
        LoadProgress = (float)FinishedInstalls / TotalInstalls;
        if (LogInstall)
            Log.Info($"{Name} install #{TotalInstalls} starting {property} {property.Name} @ {key}");
        var type = property.PropertyType;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AppMono<>))
        {
            var install = GetType()
                .GetMethod(nameof(InstallAppMonoResource), BindingFlags.Instance | BindingFlags.NonPublic)!
                .MakeGenericMethod(type.GenericTypeArguments);
            await HandleLoadAddressable<SceneObject>(
                subject,
                property,
                key,
                root => install.Invoke(this, [subject, root, property, mark.FolderOverride.ValOr(null)])
            );
        }
        else if (type == typeof(AppAudio))
            await HandleLoadAddressable<AudioClip>(
                subject,
                property,
                key,
                clip => InstallAppResource<AudioClip>(subject, property, id => new AppAudio(id, clip))
            );
        else if (type == typeof(AppSprite))
            await HandleLoadAddressable<Sprite>(
                subject,
                property,
                key,
                sprite => InstallAppResource<Sprite>(subject, property, id => new AppSprite(id, sprite))
            );
        else if (type == typeof(AppTexture))
            await HandleLoadAddressable<Texture>(
                subject,
                property,
                key,
                texture => InstallAppResource<Texture>(subject, property, id => new AppTexture(id, texture))
            );
        else if (type == typeof(AppMaterial))
            await HandleLoadAddressable<Material>(
                subject,
                property,
                key,
                material => InstallAppResource<Material>(subject, property, id => new AppMaterial(id, material))
            );
        else if (type.IsAssignableTo(typeof(Component)))
            // A template without the component leaves the property without one, as the template has none to give.
            await HandleLoadAddressable<SceneObject>(
                subject,
                property,
                key,
                root => property.SetValue(subject, root.Get(type))
            );
        else if (type == typeof(Sprite))
            // Asked for as a sprite, so that another kind of asset filed under the same key is never taken for one.
            await HandleLoadAddressable<Sprite>(subject, property, key, sprite => property.SetValue(subject, sprite));
        else if (type.IsAssignableTo(typeof(EngineObject)))
            await HandleLoadAddressable<EngineObject>(
                subject,
                property,
                key,
                asset => property.SetValue(subject, asset)
            );
        else
            Log.Error($"{Name}::HandleLoadAddressable could not handle {property} @ {key}");
        ActiveInstalls--;
        FinishedInstalls++;
        LoadProgress = (float)FinishedInstalls / TotalInstalls;
    }

    // The handle is never released: what is installed stays for the life of the app.
    private async Task HandleLoadAddressable<T>(object subject, PropertyInfo property, string key, Action<T> onLoaded)
        where T : EngineObject
    {
        if (LogInstall)
            Log.Info($"{Name} adding load request @ '{key}'");
        AssetHandle<T> handle;
        try
        {
            handle = AssetService.Load<T>(key);
        }
        catch (Exception e)
        {
            Log.Error($"{Name}::Get {property.PropertyType.Name} {property.Name} @ '{key}' failed loading, e: '{e}'");
            return;
        }
        if (await handle is { } asset)
            onLoaded(asset);
        else
            HandleLoadFailed(property, key, handle.Exception);
    }

    // A record is named by the folder of its kind of asset, wherever the group keeps it: a texture is filed under the
    // sprites even when it was loaded from the textures.
    private void InstallAppResource<TAsset>(object subject, PropertyInfo property, Func<AssetId<TAsset>, object> create)
        where TAsset : EngineObject
    {
        var prefix =
            $"{Name}::{nameof(InstallAppResource)}<{typeof(TAsset).Name}, {property.PropertyType.Name}>{property} {property.Name}";
        object resource;
        try
        {
            resource = create(
                new(
                    AssetPath.GetAssetNameFromPropertyInfo(property),
                    AssetPath.GetFolderPath(typeof(TAsset)).ValOr("").Some()
                )
            );
        }
        catch (Exception e)
        {
            Log.Error($"{prefix} install failed to create app resource instance, e: '{e}'");
            return;
        }
        try
        {
            property.SetValue(subject, resource);
        }
        catch (Exception e)
        {
            Log.Error($"{prefix} install failed to set val '{e}'");
        }
    }

    // Each step that fails is told and the resource goes no further: a record that was not stored is not pooled.
    private void InstallAppMonoResource<T>(
        object subject,
        SceneObject root,
        PropertyInfo property,
        string? folderOverride
    )
        where T : Component
    {
        var name = AssetPath.GetAssetNameFromPropertyInfo(property);
        var folder = folderOverride ?? AssetPath.GetFolderPath(typeof(T)).ValOr(null);
        AssetId<T> idVal;
        try
        {
            idVal = new(name, folder.Some());
        }
        catch (Exception e)
        {
            Log.Error(
                $"{Name} {property} {property.Name} install failed to create idVal {typeof(AssetId<T>).Name} ({name} {folder}), e: '{e}'"
            );
            return;
        }
        AppMono<T> resource;
        try
        {
            // Without the component the record holds none, and the pool says so when it is handed the template.
            resource = new(idVal, root.Get<T>());
        }
        catch (Exception e)
        {
            Log.Error(
                $"{Name} {property} install failed to create appResourceVal {property.PropertyType.Name} ({idVal} {root}), e: '{e}'"
            );
            return;
        }
        if (LogInstall)
            Log.Info(
                $"{Name}::InstallAppMonoResource trueResourceType: '{typeof(T).Name}', assetIdType: '{resource.Id.GetType().Name}', assetIdName: '{resource.Id.ResourceName}', assetIdFolder: '{resource.Id.FolderName}', value: {root}"
            );
        try
        {
            property.SetValue(subject, resource);
        }
        catch (Exception e)
        {
            Log.Error($"{Name} {property} {property.Name} install failed to set val, e: '{e}'");
            return;
        }
        try
        {
            AssetPool.AddPool(resource.Id, resource.Val, AssetPoolLogMode.LogInvalidOrMissingIds);
        }
        catch (Exception e)
        {
            Log.Error(
                $"{Name} {property} {property.Name} install failed to invoke {AssetPool.GetType().Name}::{nameof(IAssetPool.AddPool)} with id: '{resource.Id}' val: '{resource.Val}'\ne: '{e}'"
            );
        }
    }

    private void HandleLoadFailed(PropertyInfo property, string key, Exception? failure) =>
        Log.Error(
            $"{property} {property.Name} {property.PropertyType.Name} {property.Name} @ {key} load failed '{failure}' {ActiveLoadRequests.Count} remaining"
        );
}

/// <summary>A load from the engine's own resources, with what asked for it.</summary>
public readonly record struct AppResourceLoadRequest(object Subject, string Path, Task Request, PropertyInfo Info)
{
    public readonly object Subject = Subject;
    public readonly string Path = Path;
    public readonly Task Request = Request;
    public readonly PropertyInfo Info = Info;
}
