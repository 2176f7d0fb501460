namespace Vexar.Core.Encounter;

/// <summary>Marks a state whose end is the end of a cast's release.</summary>
public sealed class PrimeOutroAnimSmb : StateCrierAnimSmb
{
    protected override void OnStateExitWithValidCrier(AnimEventCrier crier)
    {
        base.OnStateExitWithValidCrier(crier);
        crier.PrimeOutroExit();
    }
}
