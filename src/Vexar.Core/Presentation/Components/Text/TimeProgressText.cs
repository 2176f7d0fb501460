namespace Vexar.Core.Presentation;

/// <summary>Shows a running time as hours, minutes and seconds, and holds the last one when it reaches zero.</summary>
public sealed class TimeProgressText : BakedBehaviour
{
    internal IHasTimeProgress? _subject;

    // Found on the object when it is first needed.
    [NotCopied]
    private Label? _text;

    protected override void OnStep()
    {
        if (_subject?.TimeProgress is not { Ticks: not 0 } time)
            return;
        if ((_text = _text.IfExists() ?? SceneObject.Get<Label>()) is not null)
            _text.Text = time.ToString(@"hh\:mm\:ss");
    }
}
