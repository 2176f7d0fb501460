using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>The conversation on screen, as the scenarios look for it: shown, and at a node.</summary>
internal static class Talks
{
    public static PopUpConversationGraphViewController? Showing() =>
        Scenes
            .FindAll<PopUpConversationGraphViewController>()
            .FirstOrDefault(view => view.SceneObject.IsActiveInHierarchy && view.CurrentNode.HasVal);

    public static PopUpConversationGraphViewController WaitFor(ScenarioRun run, string what)
    {
        PopUpConversationGraphViewController? view = null;
        // A talk opens over the interface's eases, once what its node asks of the server is answered the frame after.
        run.WaitUntil(() => (view = Showing()) is not null, 20, what);
        return view!;
    }
}
