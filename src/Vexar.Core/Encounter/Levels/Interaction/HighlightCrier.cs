namespace Vexar.Core.Encounter;

/// <summary>Keeps its object's highlight, and announces its beginning and its end.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class HighlightCrier : Component, ICanHighlight
{
    public bool CanHighlight { get; set; } = true;
    public Option<HighlightInfo> CurrentHighlight { get; set; }
    public SubEvent<bool> OnCanHighlightChanged { get; } = new();
    public SubEvent<HighlightInfo> OnHighlightBegin { get; } = new();
    public SubEvent<HighlightInfo> OnHighlightEnd { get; } = new();

    public void BeginHighlight(HighlightInfo info)
    {
        if (!CanHighlight)
            return;

        CurrentHighlight = info.Some();
        OnHighlightBegin.Invoke(info);
    }

    public void EndHighlight()
    {
        if (!CurrentHighlight.HasValOut(out var info))
            return;

        // Forgotten first, because the viewer's callback ends the highlight again.
        CurrentHighlight = default;
        info.OnEnded?.Invoke();
        OnHighlightEnd.Invoke(info);
    }
}
