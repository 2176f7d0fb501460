using System.Diagnostics.CodeAnalysis;

namespace Vexar.Utilities;

/// <summary>
/// Reads the option that a task delivers, blocking until it has. A missing task reads as none, and a task that
/// failed or was cancelled throws its own failure, not one wrapped around it.
/// </summary>
public static class OptionTaskExtensions
{
    public static Option<T> TryGetVal<T>(this Task<Option<T>>? i) =>
        i is null ? Option<T>.None : i.GetAwaiter().GetResult();

    public static bool HasVal<T>(this Task<Option<T>>? i) => i.TryGetVal().HasVal;

    public static bool HasValOut<T>(this Task<Option<T>>? i, [MaybeNullWhen(false)] out T val) =>
        i.TryGetVal().HasValOut(out val);
}
