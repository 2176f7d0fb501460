namespace Vexar.Core.Web;

/// <summary>A system that makes calls to the game's servers.</summary>
public abstract class ApiService : ISystemHasInit
{
    [ResolveStatic]
    protected readonly IHttp Http = null!;

    [ResolveStatic]
    protected readonly IUriDirectory UriDirectory = null!;

    public virtual void SystemInit() => Resolve.Auto(this);

    /// <summary>The address of a call to the game service.</summary>
    protected Uri GameUri(string func, params string[] p) => UriDirectory.VexarGame.GetUri(func, p);
}
