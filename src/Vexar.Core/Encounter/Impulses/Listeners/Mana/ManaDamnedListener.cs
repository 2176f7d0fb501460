namespace Vexar.Core.Encounter;

/// <summary>Damned mana has no power over the whole hit, so its listener stands in the list and handles nothing.</summary>
public class ManaDamnedListener : SystemListener
{
    public override void SystemInit_SecondPass() { }

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414
}
