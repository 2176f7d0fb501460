/*
 * Accepts feedback and drops it; having no state, one shared instance can serve many pawns.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows nothing.</summary>
public sealed class DummyImpulseFeedbackBlock : IImpulseFeedbackBlock
{
    public static readonly DummyImpulseFeedbackBlock Empty = new();

    public void Do(IImpulseFeedback feedback, ITref point) { }

    public void Dispose() { }
}
