namespace Vexar.Core.Ui;

/// <summary>How far a transition has come.</summary>
public enum TransitionState
{
    Started,
    InProgress,
    Finished,
}
