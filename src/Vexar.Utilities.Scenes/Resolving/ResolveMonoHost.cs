namespace Vexar.Utilities;

/// <summary>The root of the scene's services: the active behaviours on and below it are registered by object name.</summary>
public class ResolveMonoHost : Behaviour
{
    public void InitResolveCore(IResolvableSource?[] sources) => Resolve.InitResolveCore(this, sources);

    public void InitResolvables() => Resolve.InitResolvables();

    public void Auto(object i) => Resolve.Auto(i);

    public void LogNullContent() => Resolve.LogNullContent();
}
