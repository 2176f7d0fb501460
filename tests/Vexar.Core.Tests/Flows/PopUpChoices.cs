namespace Vexar.Core.Tests;

/// <summary>What a player does to a pop-up in a flow's test: presses one of its actions once it has come up.</summary>
internal static class PopUpChoices
{
    /// <summary>Presses the shown action whose text is <paramref name="text"/>, once the pop-up has settled.</summary>
    public static void Choose(this HeadlessHost host, string text)
    {
        host.Wait(0.5f);
        Scenes
            .FindAll<ActionWidget>()
            .Single(action => action.SceneObject.IsActiveInHierarchy && action._text.Text == text)
            ._crier.OnClickConfirm.Invoke();
        host.Wait(1);
    }
}
