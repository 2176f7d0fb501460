namespace Vexar.Core.Ui;

/// <summary>A view that is open at most once, however many ask for it.</summary>
public interface ISharedUi<TModel>
    where TModel : struct, IFlowModel
{
    IUiToken Do();

    IUiToken Do(Transition? t);

    void End();

    void End(Transition t);

    void End(Transition t, Option<Action> onEndStarted, Option<Action> onEndFinished);

    void End(Option<Action> onEndStarted, Option<Action> onEndFinished);
}
