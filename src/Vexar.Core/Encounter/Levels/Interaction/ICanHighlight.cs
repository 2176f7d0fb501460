namespace Vexar.Core.Encounter;

/// <summary>Something that lights up while a pawn looks at it.</summary>
public interface ICanHighlight
{
    bool CanHighlight { get; }
    SubEvent<bool> OnCanHighlightChanged { get; }

    void BeginHighlight(HighlightInfo info);
    void EndHighlight();
}

/// <summary>Who is looking. Two are equal when their viewers are.</summary>
public readonly record struct HighlightInfo(IPawnChassis? Viewer, Action? OnEnded)
{
    public override string ToString() => GetType().FullName!;

    public bool Equals(HighlightInfo other) => Equals(Viewer, other.Viewer);

    public override int GetHashCode() => Viewer?.GetHashCode() ?? 0;
}
