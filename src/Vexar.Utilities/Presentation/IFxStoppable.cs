// Kept beside the list helpers that stop held effects, in the namespace of the effects themselves.
namespace Vexar.Core.Presentation;

/// <summary>An effect, or a hold on one, that can be ended.</summary>
public interface IFxStoppable
{
    /// <summary>Lets it finish in its own way.</summary>
    void Stop();

    void StopImmediate();
}
