namespace Vexar.Core.Content;

/// <summary>Notes that are shown one to a line.</summary>
public readonly struct AnnotatedLocSet
{
    [AllowDuplicate]
    public IAnnotatedLoc[] Notes { get; }

    public AnnotatedLocSet(IAnnotatedLoc[] notes) => Notes = notes;

    public static readonly AnnotatedLocSet Missing = new([]);

    public bool AreNotesValid => Notes is { Length: > 0 };
}
