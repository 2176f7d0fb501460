namespace Vexar.Core.App;

/// <summary>What every kind of named resource can do.</summary>
public static class AppResourceExtensions
{
    public static Option<T> TryGetRandomVal<T>(this IAppResourceArray<T> list)
        where T : EngineObject => list.Val.Length > 0 ? new(list.Val.Random()) : default;

    /// <summary>True whenever the list has elements, even when the one drawn is itself missing.</summary>
    public static bool TryGetRandomVal<T>(this IAppResourceArray<T> list, out T? val)
        where T : EngineObject
    {
        val = list.Val.Length > 0 ? list.Val.Random() : null;
        return list.Val.Length > 0;
    }

    internal static string Describe<T>(this IAppResource<T> resource)
        where T : EngineObject =>
        resource.HasVal ? $"'{resource.Val.Name}' @ id: '{resource.Id}'" : $"Missing Val @ id: '{resource.Id}'";

    internal static string Describe<T>(this IAppResourceArray<T> list)
        where T : EngineObject =>
        $"{(list.HasVal ? $"'{list.Val.ToGroceryList(val => val.Name)}'" : "Missing Val")} @ id: '{list.Id.ToGroceryList()}'";
}
