namespace Vexar.Core.Presentation;

/// <summary>The seal of the intro's dimension, which listens for what passes into it.</summary>
public sealed class IntroDimensionSeal : BakedBehaviour
{
    [ResolveStatic]
    internal IAudio? _audio;

    [ResolveStatic]
    internal IAppResourceRepo? _appResourceRepo;

    [ResolveSelf]
    internal TriggerCrier? _crier;

    protected override void OnWake() => Resolve.Auto(this, Listen);

    private void Listen()
    {
        if (_crier is not null)
            _crier.OnEnter.Subscribe(OnSealEntered);
    }

    // Nothing answers a visitor yet.
    private void OnSealEntered(Collider other) { }
}
