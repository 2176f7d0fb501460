using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>What every kind of named resource can do.</summary>
public static class AppResourceExtensions
{
    /// <summary>The draw that every named list makes: from the whole list, each element as likely as the next.</summary>
    internal static bool DrawRandom<T>(T[]? values, [MaybeNullWhen(false)] out T val)
        where T : EngineObject
    {
        if (values is not { Length: > 0 })
        {
            val = null;
            return false;
        }
        val = values.Random();
        return true;
    }

    internal static Option<T> DrawRandom<T>(T[]? values)
        where T : EngineObject => DrawRandom(values, out var val) ? val.SomeNotNull() : default;

    internal static string Describe<T>(this IAppResource<T> resource)
        where T : EngineObject =>
        resource.HasVal ? $"'{resource.Val.Name}' @ id: '{resource.Id}'" : $"Missing Val @ id: '{resource.Id}'";

    // The list of identifiers is named as the list it is, not by its items: the values' names say what it holds.
    internal static string Describe<T>(this IAppResourceArray<T> list)
        where T : EngineObject =>
        $"{(list.Val is { } values ? $"'{values.ToGroceryList(val => val.Name)}'" : "Missing Val")} @ id: '{list.Id}'";
}
