namespace Vexar.Core.Encounter;

/// <summary>Damned mana has no power over the whole hit, so its listener stands in the list and registers nothing.</summary>
public class ManaDamnedListener : ISystemHasInit, IDisposable
{
    // The resolver fills every service of a crystal's listener, whether or not its power reads it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    private readonly CancelBundle _cancels = new();

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }
}
