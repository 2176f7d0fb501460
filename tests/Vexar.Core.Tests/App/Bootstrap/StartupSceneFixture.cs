using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The start-up scene launched in a headless host, held at its questions so that a test answers each step itself.
/// </summary>
public abstract class StartupSceneFixture : IDisposable
{
    protected readonly HeadlessHost _host = new();
    protected readonly StartupSceneBootstrap _startup;

    protected StartupSceneFixture()
    {
        StartupScene.Launch();
        _startup = Scenes.FindFirst<StartupSceneBootstrap>()!;

        // Asking stops the start just short of the main scene.
        _startup._delayLoadPhasesForUserPermission = true;
    }

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for the start's next question and gives its text.</summary>
    protected string AwaitPopUp()
    {
        _host.Step();
        _host.StepUntil(() => _startup._popUp.IsOpen);
        return _startup._popUp._popUpMessageText.Text;
    }
}
