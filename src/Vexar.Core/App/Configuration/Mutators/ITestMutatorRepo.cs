namespace Vexar.Core.App;

/// <summary>Finds the layers that testers can switch on.</summary>
[ResolvableAsStatic]
public interface ITestMutatorRepo
{
    IEnumerable<IConfigMutator> AllMutators { get; }

    Option<IConfigMutator> TryGetMutator(string name);
}
