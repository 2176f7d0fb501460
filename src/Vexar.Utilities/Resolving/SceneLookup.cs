namespace Vexar.Utilities;

/// <summary>The resolver's registry: every injectable object by name, by class and by marked interface.</summary>
public class SceneLookup(Platform platform)
{
    public readonly Platform Platform = platform;

    /// <summary>Everything registered, in order, nulls included.</summary>
    public readonly List<object?> ObjectsInScene = [];

    /// <summary>The objects by the name they were registered under, in order.</summary>
    public readonly Dictionary<string, List<object>> StaticsByName = [];

    /// <summary>The objects by their class and by each marked interface they implement, in order.</summary>
    public readonly Dictionary<Type, List<object>> StaticsByType = [];

    public void RegisterSceneStatic(Resolvable resolvable)
    {
        ObjectsInScene.Add(resolvable.Value);
        if (resolvable.Value is not { } value)
        {
            Log.Error(
                $"SceneLookup::RegisterSceneStatic @ {Platform} null scene static registered @ '{resolvable.Name}'"
            );
            return;
        }
        var type = value.GetType();
        foreach (var key in type.GetInterfaces().Where(ReflectionMore.Has<ResolvableAsStatic>).Append(type))
            StaticsByType.AddToList(key, value);
        StaticsByName.AddToList(resolvable.Name, value);
    }

    /// <summary>The first object filed under the type, or else the first that is an instance of it.</summary>
    public Option<object> Find(Type type) =>
        StaticsByType.TryGetValue(type, out var filed)
            ? filed[0].Some()
            : ObjectsInScene.Find(type.IsInstanceOfType).Some();

    /// <summary>The only object filed under the type, or else the first instance of it that bears the name.</summary>
    public Option<object> Find(Type type, string name) =>
        StaticsByType.GetValueOrDefault(type) is [var only]
            ? only.Some()
            : (StaticsByName.GetValueOrDefault(name)?.Find(type.IsInstanceOfType)).Some();

    public Option<T> Find<T>() => Find(typeof(T)).ValOr(null) is T found ? found.Some() : Option<T>.None;

    public Option<T> Find<T>(string name) =>
        Find(typeof(T), name).ValOr(null) is T found ? found.Some() : Option<T>.None;
}
