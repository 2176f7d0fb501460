namespace Vexar.Core.Presentation;

/// <summary>Announces clicks on one element. Each start is followed by one confirm or one cancel.</summary>
public interface ILocalClickCrier
{
    SubEvent OnClickStart { get; }
    SubEvent OnClickConfirm { get; }
    SubEvent OnClickCancel { get; }
}
