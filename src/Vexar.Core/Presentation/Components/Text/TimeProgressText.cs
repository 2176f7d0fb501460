namespace Vexar.Core.Presentation;

/// <summary>Shows a running time as hours, minutes and seconds, and holds the last one when it reaches zero.</summary>
public sealed class TimeProgressText : BakedBehaviour
{
    internal IHasTimeProgress? _subject;

    [BakeLocal]
    internal Label _text = null!;

    protected override void OnStep()
    {
        if (_subject?.TimeProgress is { Ticks: not 0 } time)
            _text.Text = time.ToString(@"hh\:mm\:ss");
    }
}
