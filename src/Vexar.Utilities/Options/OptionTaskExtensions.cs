using System.Diagnostics.CodeAnalysis;

namespace Vexar.Utilities;

/// <summary>Reads the option that a task delivers, blocking until it has. A missing task reads as none.</summary>
public static class OptionTaskExtensions
{
    public static Option<T> TryGetVal<T>(this Task<Option<T>>? i) => i?.Result ?? Option<T>.None;

    public static bool HasVal<T>(this Task<Option<T>>? i) => i.TryGetVal().HasVal;

    public static bool HasValOut<T>(this Task<Option<T>>? i, [MaybeNullWhen(false)] out T val) =>
        i.TryGetVal().HasValOut(out val);
}
