namespace Vexar.Core.Presentation;

/// <summary>One aspect of an effect, which plays, finishes in its own way, and says when it is done.</summary>
public interface IFxComponent
{
    FxPhase Phase { get; }
    bool IsCleanedUp { get; }
    void SetFxSpace(FxSpace space);
    void HandlePlay();
    void HandleStop();
    void HandleStopImmediate();
}

/// <summary>How far along an effect component is.</summary>
public enum FxPhase
{
    Inert = 0,
    Playing = 1,
    Stopping = 2,
}
