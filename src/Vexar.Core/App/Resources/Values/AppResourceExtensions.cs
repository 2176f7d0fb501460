using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>What every kind of named resource can do.</summary>
public static class AppResourceExtensions
{
    public static Option<T> TryGetRandomVal<T>(this IAppResourceArray<T> list)
        where T : EngineObject => list.Val.Length > 0 ? new(list.Val.Random()) : default;

    public static bool TryGetRandomVal<T>(this IAppResourceArray<T> list, [MaybeNullWhen(false)] out T val)
        where T : EngineObject => list.TryGetRandomVal().HasValOut(out val);

    internal static string Describe<T>(this IAppResource<T> resource)
        where T : EngineObject =>
        resource.HasVal ? $"'{resource.Val.Name}' @ id: '{resource.Id}'" : $"Missing Val @ id: '{resource.Id}'";

    internal static string Describe<T>(this IAppResourceArray<T> list)
        where T : EngineObject =>
        $"{(list.HasVal ? $"'{list.Val.ToGroceryList(val => val.Name)}'" : "Missing Val")} @ id: '{list.Id.ToGroceryList()}'";
}
