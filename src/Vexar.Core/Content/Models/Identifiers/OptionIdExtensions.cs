/*
 * Upcasts optional content identifiers and compares them without unwrapping at the call site.
 */
namespace Vexar.Utilities;

/// <summary>Casts and comparisons of optional content identifiers.</summary>
public static class OptionIdExtensions
{
    public static Option<Id<TParent>> CastFrom<TChild, TParent>(this Option<Id<TChild>> subject)
        where TChild : TParent
        where TParent : IContentModel => Id<TParent>.CastFrom(subject);

    /// <summary>
    /// A none equals only another none: with b set, the overload below needs a to be set too.
    /// </summary>
    public static bool FastEquals<TContent>(this Option<Id<TContent>> a, Option<Id<TContent>> b)
        where TContent : IContentModel => b.HasVal ? a.FastEquals(b.Val) : a.IsNone;

    public static bool FastEquals<TContent>(this Option<Id<TContent>> a, Id<TContent> b)
        where TContent : IContentModel => a.HasVal && a.Val.FastEquals(b);
}
