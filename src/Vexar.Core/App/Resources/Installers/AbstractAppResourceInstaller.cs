using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Matches a manifest's marked fields to a group's properties by label. A subclass does the loading.</summary>
public abstract class AbstractAppResourceInstaller : ICanInstallValToRepo
{
    public virtual int FinishedInstalls { get; private set; }
    public virtual int TotalInstalls { get; private set; }
    public virtual SubEvent OnInstallStarted { get; } = new();
    public virtual SubEvent OnInstallFinished { get; } = new();

    public async Task InstallManifestToRepo(IResourceManifest manifest, IAppResourceRepoModule repo)
    {
        // Every marked property is matched, even one that cannot be set: storing into it then fails the install.
        var properties = repo.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.IsDefined(typeof(ManifestInstall)))
            .ToDictionary(property => property.Name);
        var fields = AppManifestResources.FieldsOf(manifest.GetType());
        TotalInstalls += fields.Count;
        OnInstallStarted.Invoke();
        // Every field's install is set off at once, and the manifest is installed when all of them are.
        List<Task> installs = [];
        foreach (var field in fields)
            installs.Add(InstallField(field));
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

    /// <summary>Turns the field's value into its resource and sets that on the property; each kind knows how.</summary>
    public abstract Task InstallValToRepo(
        object? val,
        FieldInfo field,
        PropertyInfo property,
        IAppResourceRepoModule repo
    );
}
