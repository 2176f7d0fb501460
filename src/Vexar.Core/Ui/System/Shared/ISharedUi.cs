namespace Vexar.Core.Ui;

/// <summary>A view that is open at most once, however many ask for it.</summary>
public interface ISharedUi<TModel>
    where TModel : struct, IFlowModel
{
    IUiToken Do();

    IUiToken Do(Transition? t);

    void End();

    void End(Transition t);

    void End(Transition t, Action? onEndStarted, Action? onEndFinished);

    void End(Action? onEndStarted, Action? onEndFinished);
}
