using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Matches a manifest's marked fields to a group's properties by label. A subclass does the loading.</summary>
public abstract class AbstractAppResourceInstaller : ICanInstallValToRepo
{
    public int FinishedInstalls { get; protected set; }
    public int TotalInstalls { get; protected set; }
    public SubEvent OnInstallStarted { get; } = new();
    public SubEvent OnInstallFinished { get; } = new();

    /// <summary>Starts turning a field's value into its resource; null when the value is not of this installer's kind.</summary>
    public abstract Task<object>? TryGetAppResource(object? val, string debugLabel);

    // The manifests name some hundreds of resources, and setting off all of their loads at once filled a frame of the
    // start: they are set off a share of each frame at a time.
    private static readonly TimeSpan SettingOffShare = TimeSpan.FromSeconds(1 / 50d);
    private const int SetOffsPerStep = 16;

    public async Task InstallManifestToRepo(IResourceManifest manifest, IAppResourceRepoModule repo)
    {
        var properties = AppResourceRepoModules
            .PropertiesOf(repo)
            .Where(property => property.IsDefined(typeof(ManifestInstall)))
            .ToDictionary(property => property.Name);
        var fields = AppManifestResources.FieldsOf(manifest.GetType());
        TotalInstalls += fields.Count;
        OnInstallStarted.Invoke();
        List<Task> installs = [];
        var slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        foreach (var field in fields)
        {
            installs.Add(InstallField(field));
            if (!slice.IsSpent())
                continue;
            await MainThread.NextFrame();
            slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        }
        await Task.WhenAll(installs);

        async Task InstallField(AppManifestField field)
        {
            if (!properties.TryGetValue(field.Label, out var property))
            {
                Log.Error($"{GetType().Name} could not find label '{field.Label}' @ repo '{repo.GetType().Name}'");
                return;
            }
            await InstallValToRepo(field.GetValue(manifest), field.Field, property, repo);
            FinishedInstalls++;
            OnInstallFinished.Invoke();
        }
    }

    public virtual async Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    )
    {
        var resource = TryGetAppResource(val, field.Name) is { } load ? await load : null;
        if (property.PropertyType.IsInstanceOfType(resource))
            property.SetValue(repo, resource);
        else
            Log.Error(
                $"{GetType().Name} could not handle app manifest field '{field.Name}' of type '{RefusedTypeText(field.FieldType)}'"
            );
    }

    /// <summary>How a refused value's class is named in the refusal.</summary>
    protected virtual string RefusedTypeText(Type type) => type.Name;
}
