namespace Vexar.Core.Ui;

/// <summary>The steps that the account forms built from <see cref="CheckedField"/>s take alike.</summary>
internal static class CheckedForm
{
    /// <summary>Puts the keys in the form's first field, if that field is shown.</summary>
    public static void FocusFirst(CheckedField first)
    {
        if (first.Input.SceneObject.IsActiveInHierarchy)
            first.Input.Focus();
    }

    /// <summary>Ends the form's button and its way back.</summary>
    public static void End(ActionWidget confirmAction, BackWidget back)
    {
        confirmAction.End();
        back.End();
    }

    /// <summary>
    /// Judges every field, then presses the button if all of them pass, or hands the keys to the first field that holds
    /// the form back.
    /// </summary>
    public static void TrySend(CheckedField[] fields, Action judgeAll, ActionWidget confirmAction)
    {
        judgeAll();
        var blocking = Array.Find(fields, field => !field.IsValid);
        if (blocking is null)
            confirmAction._crier.ClickByKey();
        else
            blocking.Input.Resume();
    }
}
