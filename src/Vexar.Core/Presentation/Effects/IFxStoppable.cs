namespace Vexar.Core.Presentation;

/// <summary>An effect, or a hold on one, that can be ended.</summary>
public interface IFxStoppable
{
    /// <summary>Lets it finish in its own way.</summary>
    void Stop();

    void StopImmediate();
}
