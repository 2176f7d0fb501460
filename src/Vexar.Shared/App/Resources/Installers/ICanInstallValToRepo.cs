using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Turns the fields of one kind of manifest into resources, and counts them.</summary>
public interface ICanInstallValToRepo
{
    int FinishedInstalls { get; }
    int TotalInstalls { get; }
    SubEvent OnInstallStarted { get; }
    SubEvent OnInstallFinished { get; }

    /// <summary>Turns the value of one manifest field into its resource, and sets that on the group's property.</summary>
    Task InstallValToRepo(object? val, FieldInfo field, PropertyInfo property, IAppResourceRepoModule repo);
}
