namespace Vexar.Core.Ui;

/// <summary>Flashes the edges of the screen in the colour of whatever hex has hit the player.</summary>
public sealed class EncounterCrosshairViewController : ViewController<EncounterCrosshairViewController.Model>
{
    private static readonly PowLerp FlashLerp = new(0.2f, 3);

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    internal Image[] _edges = [];
    internal FloatLerper _flashAlphaLerper = null!;

    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _flashAlphaLerper.Set(0);
        _cancels += _rerariri.RegisterHitProcessAsReceiver(ImpulsePriority.FinalUse, "flashesHits", m.Subject, OnHit);
    }

    protected override void DisposeM() => _cancels.Clear();

    private EncounterHit OnHit(EncounterHit hit, IHitPipeHandle handle)
    {
        if (hit.Scale <= 0 || !hit.Config.IsHostile || handle.Context.Hex.IsNone)
            return hit;

        foreach (var edge in _edges)
            edge.Color = handle.Context.Style.Color;
        _flashAlphaLerper.Set(1, 0, FlashLerp);
        return hit;
    }

    public readonly record struct Model(IPawnChassis Subject) : IFlowModel;
}
