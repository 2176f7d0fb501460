namespace Vexar.Engine;

/// <summary>What becomes of a value when the template that holds it is copied.</summary>
internal enum CopyKind
{
    /// <summary>The copy holds the same value.</summary>
    Shared,

    /// <summary>It is duplicated field by field.</summary>
    Fields,
    Array,

    /// <summary>A dictionary or set, which is filled afresh.</summary>
    Hashed,
    Delegate,
}
