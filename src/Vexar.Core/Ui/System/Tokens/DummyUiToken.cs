namespace Vexar.Core.Ui;

/// <summary>Stands where a token is expected but no view was opened.</summary>
public readonly struct DummyUiToken : IUiToken, ICanEnd
{
    public static readonly DummyUiToken Dummy;

    public void End() { }

    public void End(Transition? transition) { }
}
