namespace Vexar.Core.Ui;

/// <summary>Closes what was opened, at once or along a transition.</summary>
public interface IUiToken : ICanEnd
{
    void End(Transition? transition);
}
