namespace Vexar.Core.Encounter;

/// <summary>Where a pawn shows what impulses have done to it.</summary>
public interface IImpulseFeedbackBlock : IDisposable
{
    void Do(IImpulseFeedback feedback, ITref point);
}
