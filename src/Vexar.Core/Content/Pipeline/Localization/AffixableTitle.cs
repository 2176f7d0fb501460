namespace Vexar.Core.Content;

/// <summary>A title that shows one of its affixes, always the same one for the same seed.</summary>
public sealed class AffixableTitle(string baseTitle, int seed)
{
    private readonly List<LocalizedAffix> _affixes = [];

    public string BaseTitle { get; } = baseTitle;
    public string CompiledTitle { get; private set; } = baseTitle;
    public SubEvent<LocalizedAffix> OnNewAffix { get; } = new();
    public int AffixCount => _affixes.Count;
    public IEnumerable<LocalizedAffix> AllAffixes => _affixes;
    public IEnumerable<LocalizedAffix> AllPrefixesAndSuffixes =>
        _affixes.Where(affix => affix.Type != AffixType.CoreReplace);
    public IEnumerable<LocalizedAffix> CoreReplaces => _affixes.Where(affix => affix.Type == AffixType.CoreReplace);
    public IEnumerable<LocalizedAffix> Prefixes => _affixes.Where(affix => affix.Type == AffixType.Prefix);
    public IEnumerable<LocalizedAffix> Suffixes => _affixes.Where(affix => affix.Type == AffixType.Suffix);

    public void AddAffix(LocalizedAffix affix)
    {
        if (!Enum.IsDefined(affix.Type))
        {
            Log.Error($"{nameof(AffixableTitle)}::AddAffix could not handle {nameof(LocalizedAffix)} '{affix}'");
            return;
        }
        _affixes.Insert(_affixes.FindLastIndex(other => other.Priority >= affix.Priority) + 1, affix);
        RecompileTitle();
        OnNewAffix.Invoke(affix);
    }

    public void RecompileTitle() =>
        CompiledTitle = _affixes.Count == 0 ? BaseTitle : Compose(_affixes.Random(new Random(seed)));

    public override string ToString() =>
        $"pre: '{string.Join(", ", Prefixes)}', base: '{BaseTitle}', suff: '{string.Join(", ", Suffixes)}'";

    private string Compose(LocalizedAffix affix) =>
        affix.Type switch
        {
            AffixType.Prefix => $"{affix.AffixText} {BaseTitle}",
            AffixType.Suffix => $"{BaseTitle} {affix.AffixText}",
            _ => affix.AffixText,
        };
}
