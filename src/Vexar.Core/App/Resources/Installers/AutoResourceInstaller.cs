using System.Reflection;

namespace Vexar.Core.App;

/// <summary>
/// Loads every resource that is marked <see cref="AutoInstall"/>, all at once, and gives the templates a pool each. One
/// that fails is logged and left as it was.
/// </summary>
public sealed class AutoResourceInstaller(IAssetPool assetPool)
{
    public IAppLoadPermitter LoadPermitter { get; set; } = DummyAppLoadPermitter.Dummy;

    public int TotalInstalls { get; private set; }

    public int FinishedInstalls { get; private set; }

    public int ActiveInstalls => TotalInstalls - FinishedInstalls;

    public float LoadProgress => TotalInstalls == 0 ? 0f : (float)FinishedInstalls / TotalInstalls;

    // Setting off all of the loads at once, some 250 of them, each with its marks read and its handle made, filled one
    // frame of the start with 60-70 ms and the collections that its garbage called for: they are set off over frames,
    // a share of each, while the builds that they ask for begin.
    private static readonly TimeSpan SettingOffShare = TimeSpan.FromSeconds(1 / 50d);
    private const int SetOffsPerStep = 16;

    /// <summary>Replaces the marked groups with new ones, so it must run before the manifests are installed.</summary>
    public Task Install(AppResourcesRegistry registry) =>
        Task.WhenAll(
            from property in typeof(AppResourcesRegistry).GetProperties().InDeclarationOrder()
            from mark in property.GetCustomAttributes<AutoInstallModule>()
            select HandleAutoInstallModule(registry, property, mark.TargetFolders)
        );

    private Task HandleAutoInstallModule(AppResourcesRegistry registry, PropertyInfo slot, string? folder)
    {
        var module = (IAppResourceRepoModule)Activator.CreateInstance(slot.PropertyType)!;
        slot.SetValue(registry, module);
        return InstallModule(module, slot.Name, folder);
    }

    internal async Task InstallModule(IAppResourceRepoModule module, string name, string? folder)
    {
        var permission = new TaskCompletionSource();
        LoadPermitter.GetLoadPermission($"install {name}", new Request(permission.SetResult));
        await permission.Task;
        List<Task> installs = [];
        var slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        foreach (var property in module.Properties)
        {
            var begun = PhaseTimes.BeginCall();
            foreach (var mark in property.GetCustomAttributes<AutoInstall>())
                installs.Add(
                    HandleAutoInstall(
                        module,
                        property,
                        // A group marked without a folder loads each resource from its type's own folder.
                        mark.FolderOverride
                            ?? folder
                            ?? AssetPath.GetFolderPath(property.PropertyType)
                            ?? ""
                    )
                );
            PhaseTimes.EndCall(begun, "the setting off of", property.Name);
            if (!slice.IsSpent())
                continue;
            await MainThread.NextFrame();
            slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        }
        await Task.WhenAll(installs);
    }

    private async Task HandleAutoInstall(IAppResourceRepoModule module, PropertyInfo property, string folder)
    {
        TotalInstalls++;
        if (await HandleLoadAddressable(property, folder) is { } value)
            module.Values[property.Name] = value;
        FinishedInstalls++;
    }

    private Task<object?> HandleLoadAddressable(PropertyInfo property, string folder)
    {
        var type = property.PropertyType;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AppMono<>))
        {
            var install = GetType()
                .GetMethod(nameof(InstallAppMonoResource), BindingFlags.Instance | BindingFlags.NonPublic)!;
            return (Task<object?>)
                install.MakeGenericMethod(type.GenericTypeArguments).Invoke(this, [property, folder])!;
        }
        if (type == typeof(AppAudio))
            return Load<AudioClip>(property, folder, (id, clip) => new AppAudio(id, clip));
        if (type == typeof(AppSprite))
            return Load<Sprite>(property, folder, (id, sprite) => new AppSprite(id, sprite));
        if (type == typeof(AppTexture))
            return Load<Texture>(property, folder, (id, texture) => new AppTexture(id, texture));
        if (type == typeof(AppMaterial))
            return Load<Material>(property, folder, (id, material) => new AppMaterial(id, material));
        if (type.IsAssignableTo(typeof(Component)))
            return Load<SceneObject>(property, folder, (_, root) => root.Get(type));
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Load<EngineObject>(property, folder, (_, asset) => asset);

        Log.Error(
            $"{nameof(AutoResourceInstaller)}::HandleLoadAddressable could not handle {property} @ {AssetPath.GetPath(property, folder)}"
        );
        return Task.FromResult<object?>(null);
    }

    private Task<object?> InstallAppMonoResource<T>(PropertyInfo property, string folder)
        where T : Component =>
        Load<SceneObject>(
            property,
            folder,
            (id, root) =>
            {
                var resource = new AppMono<T>(new(id.ResourceName, id.FolderName), root.Get<T>()!);
                assetPool.AddPool(resource.Id, resource.Val, AssetPoolLogMode.LogInvalidOrMissingIds);
                return resource;
            }
        );

    // The handle is never released: what is installed stays for the life of the app.
    private static async Task<object?> Load<T>(
        PropertyInfo property,
        string folder,
        Func<AssetId<T>, T, object?> toValue
    )
        where T : EngineObject
    {
        var id = new AssetId<T>(AssetPath.GetAssetNameFromPropertyInfo(property), folder);
        var handle = AssetService.Load<T>(id.ToString());
        if (await handle is { } asset)
            return toValue(id, asset);
        Log.Error($"{property} @ {id} load failed '{handle.Exception?.Message}'");
        return null;
    }
}
