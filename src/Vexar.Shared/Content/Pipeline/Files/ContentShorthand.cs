using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Spells out the short forms that content files use for identifiers, texts, assets and colours.</summary>
public static partial class ContentShorthand
{
    /// <summary>The number of the record with this name. Numbers made from names need no register that authors must share.</summary>
    public static int NumberOf(string name) =>
        int.TryParse(name, out var number) ? number : name.GetStableHash() & int.MaxValue;

    /// <summary>The identifier that content files write as "id:type/<paramref name="name"/>".</summary>
    public static Id<T> IdOf<T>(string name)
        where T : IContentModel => new(NumberOf(name));

    /// <summary>
    /// A copy of a record as it travels. One that has a name is called by it in tools, unless it says otherwise, as a
    /// delivery kind does under a member of its own.
    /// </summary>
    public static JObject ExpandRecord(JObject record)
    {
        var expanded = (JObject)Expand(record);
        if (Parse(record["id"]) is ("id", _, var name) && record["kestrum_name"] is null)
            expanded.TryAdd("admin_console_display_name", name);
        return expanded;
    }

    private static JToken Expand(JToken token) =>
        token switch
        {
            JObject members => new JObject(
                members.Properties().Select(member => new JProperty(member.Name, Expand(member.Value)))
            ),
            JArray elements => new JArray(elements.Select(Expand)),
            _ => Parse(token) switch
            {
                ("id", var type, var name) => new JObject { ["value"] = NumberOf(name), ["type"] = type },
                ("asset", var folder, var name) => new JObject { ["resource_name"] = name, ["folder_name"] = folder },
                ("text", var path, var name) => new JObject { ["code"] = path.Length > 0 ? $"{path}/{name}" : name },
                ("color", _, var hex) => Channels(ColorMore.ColorFromHex(hex)),
                _ => token,
            },
        };

    private static JObject Channels(Color color) =>
        new()
        {
            ["r"] = color.R,
            ["g"] = color.G,
            ["b"] = color.B,
            ["a"] = color.A,
        };

    private static (string Kind, string Path, string Name)? Parse(JToken? token) =>
        token is JValue { Value: string text } && Form().Match(text) is { Success: true, Groups: var parts }
            ? (parts[1].Value, parts[2].Value, parts[3].Value)
            : null;

    [GeneratedRegex(@"^(id|asset|text|color):(?:(\S+)/)?([^/\s]+)$")]
    private static partial Regex Form();
}
