namespace Vexar.Core.Content;

/// <summary>Notes that are shown one to a line.</summary>
public readonly record struct AnnotatedLocSet([property: AllowDuplicate] IAnnotatedLoc[] Notes)
{
    public static readonly AnnotatedLocSet Missing = new([]);

    public bool AreNotesValid => Notes is { Length: > 0 };
}
