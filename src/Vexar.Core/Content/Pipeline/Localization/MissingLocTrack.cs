namespace Vexar.Core.Content;

/// <summary>The texts that were asked for and that a language lacks.</summary>
public sealed class MissingLocTrack
{
    public Dictionary<Id<LanguageLocalizationSet>, HashSet<LocId>> Missings { get; } = [];
    public int Count => Missings.Values.Sum(missing => missing.Count);
    public bool Any => Missings.Count > 0;

    public void Add(LocId loc, Id<LanguageLocalizationSet> language)
    {
        Missings.TryAdd(language, []);
        Missings[language].Add(loc);
    }

    public void Clear()
    {
        foreach (var missing in Missings.Values)
            missing.Clear();
        Missings.Clear();
    }

    public override string ToString() =>
        $"missing locids: {Count}\n"
        + string.Concat(Missings.Select(entry => $"language: {entry.Key}... '{string.Join(", ", entry.Value)}'\n"));
}
