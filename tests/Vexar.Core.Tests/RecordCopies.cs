using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

/// <summary>Copies of shipped records that a test may change without touching the content they came from.</summary>
internal static class RecordCopies
{
    /// <summary>A copy that shares its members' objects with the original.</summary>
    public static T ShallowCopy<T>(this T record)
        where T : class => (T)MemberwiseCopy(record);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object MemberwiseCopy(object original);
}
