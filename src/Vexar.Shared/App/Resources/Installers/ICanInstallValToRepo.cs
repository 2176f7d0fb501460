using System.Reflection;

namespace Vexar.Core.App;

/// <summary>Turns the entries of one kind of manifest into resources, and counts them.</summary>
public interface ICanInstallValToRepo
{
    int FinishedInstalls { get; }
    int TotalInstalls { get; }
    SubEvent OnInstallStarted { get; }
    SubEvent OnInstallFinished { get; }

    Task InstallValToRepo(object? val, PropertyInfo property, IAppResourceRepoModule repo);
}
