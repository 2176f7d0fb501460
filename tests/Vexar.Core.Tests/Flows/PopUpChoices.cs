namespace Vexar.Core.Tests;

/// <summary>What a player does to a pop-up in a flow's test: waits as it comes up, and presses one of its actions.</summary>
internal static class PopUpChoices
{
    /// <summary>Steps the host through the given seconds of the game's time.</summary>
    public static void Wait(this HeadlessHost host, float seconds)
    {
        for (var until = FrameTime.Now + seconds; FrameTime.Now < until; )
            host.Step();
    }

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
