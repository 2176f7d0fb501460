namespace Vexar.Core.Encounter;

/// <summary>Where a pawn shows what impulses have done to it.</summary>
public interface IImpulseFeedbackBlock : IDisposable
{
    void Do(IImpulseFeedback feedback, ITref point);

    /// <summary>The height in the world of the top of what floats over the pawn now, when anything does.</summary>
    Option<float> ShownTop => default;
}
