namespace Vexar.Workbench;

/// <summary>Shows interface pieces without the game: one fresh screen for each picture.</summary>
internal sealed class Easel(ScenarioRun run)
{
    private readonly Camera _camera = PlainWidgets.AddCamera();

    public void Show(string name, Action<UiTransform> build)
    {
        var canvas = PlainWidgets.AddCanvas(name, _camera, 10);
        build(canvas);
        run.Host.Step();
        run.Host.Step();
        run.Shot(name);
        canvas.SceneObject.DestroyNow();
    }
}
