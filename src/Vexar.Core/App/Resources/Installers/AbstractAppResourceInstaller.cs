using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Matches a manifest's entries to a group's properties by name. A subclass does the loading.</summary>
public abstract class AbstractAppResourceInstaller : ICanInstallValToRepo
{
    public int FinishedInstalls { get; protected set; }
    public int TotalInstalls { get; protected set; }
    public SubEvent OnInstallStarted { get; } = new();
    public SubEvent OnInstallFinished { get; } = new();

    /// <summary>Starts turning an entry into its resource; null when the entry is not of this installer's kind.</summary>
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
        TotalInstalls += manifest.Entries.Count;
        OnInstallStarted.Invoke();
        List<Task> installs = [];
        var slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        foreach (var (label, val) in manifest.Entries)
        {
            installs.Add(InstallEntry(label, val));
            if (!slice.IsSpent())
                continue;
            await MainThread.NextFrame();
            slice = FrameBudget.Begin(SettingOffShare, SetOffsPerStep);
        }
        await Task.WhenAll(installs);

        async Task InstallEntry(string label, object? val)
        {
            if (!properties.TryGetValue(label, out var property))
            {
                Log.Error($"{GetType().Name} could not find label '{label}' @ repo '{repo.GetType().Name}'");
                return;
            }
            await InstallValToRepo(val, property, repo);
            FinishedInstalls++;
            OnInstallFinished.Invoke();
        }
    }

    public virtual async Task InstallValToRepo(object? val, PropertyInfo property, IAppResourceRepoModule repo)
    {
        var resource = TryGetAppResource(val, property.Name) is { } load ? await load : null;
        if (property.PropertyType.IsInstanceOfType(resource))
            property.SetValue(repo, resource);
        else
            Log.Error(
                $"{GetType().Name} could not handle app manifest field '{property.Name}' of type '{RefusedTypeText(val?.GetType())}'"
            );
    }

    /// <summary>How a refused value's class is named in the refusal.</summary>
    protected virtual string? RefusedTypeText(Type? type) => type?.Name;
}
