using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Takes pictures of real views, each opened with a sample model and closed again.</summary>
internal sealed class ViewEasel(ScenarioRun run, params object[] systems)
{
    public UiStage Stage { get; } = new(run.Host, systems);

    public void Show<T>(string name, ViewController<T> view, T model)
        where T : struct, IFlowModel
    {
        var token = Stage.Ui.Do(view, model);
        run.StepFor(1.2f);
        run.Shot(name);
        token.End();
    }
}
