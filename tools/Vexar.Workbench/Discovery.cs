using System.Text.Json;

namespace Vexar.Workbench;

/// <summary>Finds the Workbench's verbs, scenarios and the like, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <summary>An instance of every class of a kind, under its name less the suffix: "EngineLoop" is "engine-loop".</summary>
    public static SortedDictionary<string, T> All<T>(string suffix)
    {
        var found = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var type in typeof(Discovery).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsAssignableTo(typeof(T)))
                continue;
            var name = type.Name.EndsWith(suffix, StringComparison.Ordinal) ? type.Name[..^suffix.Length] : type.Name;
            found.Add(JsonNamingPolicy.KebabCaseLower.ConvertName(name), (T)Activator.CreateInstance(type)!);
        }
        return found;
    }
}
