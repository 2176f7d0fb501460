namespace Vexar.Core.Content;

/// <summary>The texts that were asked for and that a language lacks.</summary>
public class MissingLocTrack
{
    public Dictionary<Id<LanguageLocalizationSet>, HashSet<LocId>> Missings { get; } = [];

    /// <summary>How many texts were added since the last clear.</summary>
    public int Count { get; private set; }

    public bool Any => Missings.Count > 0;

    public void Add(LocId loc, Id<LanguageLocalizationSet> language)
    {
        Missings.TryAdd(language, []);
        if (Missings[language].Add(loc))
            Count++;
    }

    public void Clear()
    {
        foreach (var missing in Missings.Values)
            missing.Clear();
        Missings.Clear();
        Count = 0;
    }
}
