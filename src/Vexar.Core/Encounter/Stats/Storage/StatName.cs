namespace Vexar.Core.Encounter;

/// <summary>The label and identity of a stat, common to pawn keys and hex keys.</summary>
internal readonly record struct StatName(string Label, int Id)
{
    public static StatName FromLabel(string label) => new(label, StatNaming.IdOf(label));

    public static StatName FromRawId(int id) => new($"raw_stat{id}", id);

    public string Describe<T>() => $"'{Label}' {typeof(T).Name} ({Id})";
}
