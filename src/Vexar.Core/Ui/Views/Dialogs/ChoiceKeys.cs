namespace Vexar.Core.Ui;

/// <summary>The keys with which a list of choices is answered without the pointer.</summary>
internal static class ChoiceKeys
{
    /// <summary>
    /// Whether this frame's keys take the last choice: the space key always, and Enter when there is only one choice
    /// and the keys are not on a choice of the view already (a choice that Tab has reached takes Enter itself).
    /// </summary>
    public static bool TakeTheLast(Component view, PopUpChoice[] choices) =>
        choices.Length > 0
        && (Input.WentDown(Key.Space) || Input.WentDown(Key.Enter) && choices.Length == 1 && !HasTheKeys(view));

    private static bool HasTheKeys(Component view)
    {
        if (UiInput.Selected is not { } selected || !selected.SceneObject.IsActiveInHierarchy)
            return false;
        for (var node = selected.Transform; node is not null; node = node.Parent)
            if (node == view.Transform)
                return true;
        return false;
    }
}
