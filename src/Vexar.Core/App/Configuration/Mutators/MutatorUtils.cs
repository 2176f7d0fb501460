/*
 * Writes each layer as its name followed by one line per record, with the value coloured by its
 * type; both are sorted by ordinal text, so the listing does not depend on priority or on the
 * order of insertion.
 */
namespace Vexar.Core.App;

/// <summary>Lists layers and records as coloured text, for developers.</summary>
public static class MutatorUtils
{
    public static string GetStrFromMutators(IEnumerable<IConfigMutator> mutators)
    {
        var layers = mutators
            .OrderBy(layer => layer.Name, StringComparer.Ordinal)
            .Select(layer => $"{layer.Name}\n{GetStrFromMutatorRecords(layer.GetAllRecords())}");
        // No layers would join to an empty string, so a notice takes their place.
        return string.Join("\n\n", layers.DefaultIfEmpty("<color=#f45942>no mutators active</color>"));
    }

    public static string GetStrFromMutatorRecords(IEnumerable<IMutatorRecord> records) =>
        string.Join(
            '\n',
            records
                .OrderBy(record => record.StringKey, StringComparer.Ordinal)
                .Select(record => $"{record.StringKey}: {Describe(record.ObjectValue)}")
        );

    /// <summary>
    /// A double or a null matches none of the named cases and takes the last colour; the null then
    /// prints as empty text.
    /// </summary>
    private static string Describe(object? value) =>
        value switch
        {
            bool flag => Tint("#" + ColorMore.ToHex(flag ? Palette.HappyGreen : Palette.ScaryRed), flag),
            string => Tint("#78718E", '"') + Tint("#FF4E77", value) + Tint("#78718E", '"'),
            int or float or long => Tint("#4CA2EE", value),
            Enum => Tint("#fcc44b", value),
            _ => Tint("#38C88E", value),
        };

    private static string Tint(string color, object? value) => $"<color={color}>{value}</color>";
}
