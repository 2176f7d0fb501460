using System.Reflection;

namespace Vexar.Core.Web;

/// <summary>How the reporters read an event: its marked properties, once for each type of event, and their text.</summary>
internal static class AnalyticsEventData
{
    public const int MostDataPoints = 10;

    /// <summary>The marked properties of an event type, public and not, in the order in which they are written.</summary>
    public static IEnumerable<(string Label, PropertyInfo Info)> FindFields(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(ReflectionMore.Has<AnalyticData>)
            .InDeclarationOrder()
            .Select(property => (property.Name.ToSnakeCase(), property));

    /// <summary>A property's value as it is sent: a text, a number, or null where a text is absent.</summary>
    public static object? Read(PropertyInfo info, IVexarAnalyticsEvent analyticsEvent) =>
        info.GetValue(analyticsEvent) switch
        {
            Option<string> text => text.ValOr(null),
            var value => value,
        };

    public static void LogIfTooMany(Type type, int count)
    {
        if (count > MostDataPoints)
            Log.Error($"event {type.Name} has >{MostDataPoints} ({count}) data points");
    }

    public static string Describe(Dictionary<string, object?> data) =>
        string.Join(", ", data.Select(item => $"{item.Key}: '{item.Value}'"));
}
