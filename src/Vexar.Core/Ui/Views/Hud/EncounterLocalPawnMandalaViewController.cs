namespace Vexar.Core.Ui;

/// <summary>The player's health, mana and statuses during a battle.</summary>
public sealed class EncounterLocalPawnMandalaViewController
    : ViewController<EncounterLocalPawnMandalaViewController.Model>
{
    internal MandalaScreenWidget _mandala = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _mandala.Set(new(m.Subject, m.Subject.Mandala));
    }

    protected override void DisposeM() => _mandala.End();

    public readonly record struct Model(IPawnChassis Subject) : IFlowModel;
}
