namespace Vexar.Core.Encounter;

/// <summary>A handler that stays in the rerariri for the life of the main scene, and sees every pawn's hits.</summary>
public abstract class SystemListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    protected readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    protected readonly IEncounterWorld _encounterWorld = null!;

    protected CancelBundle _cancels = new();

    protected string ListenerName => GetType().Name;

    // Switches for following a listener in the log, a roll's luck or a shot's path among them; off in play.
    public virtual bool ShowLog => false;

    public virtual bool DrawLog => false;

    public virtual bool ShowLuckLog => false;

    /// <summary>Registers the listener's nodes, whose tokens go into its bundle.</summary>
    public abstract void SystemInit_SecondPass();

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Carries out one kind of impulse, as every other handler has left it.</summary>
public abstract class ApplyingListener<T>(string process) : SystemListener
    where T : IEncounterImpulse
{
    public override void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<T>(ImpulsePriority.FinalUse, Label, default, default, Applier);

    /// <summary>The label of the listener's node in the pipe's debug output.</summary>
    protected virtual string Label => NodeLabelBuilder.LabelFor(this, process);

    /// <summary>The node that carries the impulse out, named for the impulse in each listener as its log lines are.</summary>
    protected abstract Action<T, IImpulsePipeHandle> Applier { get; }
}
