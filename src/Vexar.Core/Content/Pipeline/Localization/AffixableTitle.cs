/*
 * Builds a display title from a base title and one affix drawn from those added so far. AddAffix
 * files the affix by type and priority, then RecompileTitle draws from the full list with a
 * generator made from the seed. The draw depends on the list as well as the seed, so adding an
 * affix can change which one is shown. Without affixes the title is the base title.
 */
using System.Text;

namespace Vexar.Core.Content;

/// <summary>A title that shows one of its affixes, always the same one for the same seed.</summary>
public class AffixableTitle
{
    private readonly List<LocalizedAffix> _allAffixes = [];
    private readonly List<LocalizedAffix> _allPrefixesAndSuffixes = [];
    private readonly List<LocalizedAffix> _coreReplaces = [];
    private readonly List<LocalizedAffix> _prefixes = [];
    private readonly List<LocalizedAffix> _suffixes = [];
    /// <summary>
    /// Reused between compilations, so RecompileTitle relies on finding it empty and has to leave
    /// it empty.
    /// </summary>
    private readonly StringBuilder _builder = new();
    private readonly int _seed;

    public AffixableTitle(string baseTitle, int seed)
    {
        BaseTitle = baseTitle;
        _seed = seed;
        RecompileTitle();
    }

    public string BaseTitle { get; }
    public string CompiledTitle { get; private set; } = "";
    public int AffixCount { get; private set; }
    public IReadOnlyList<LocalizedAffix> AllAffixes => _allAffixes;
    public IReadOnlyList<LocalizedAffix> AllPrefixesAndSuffixes => _allPrefixesAndSuffixes;
    public IReadOnlyList<LocalizedAffix> CoreReplaces => _coreReplaces;
    public IReadOnlyList<LocalizedAffix> Prefixes => _prefixes;
    public IReadOnlyList<LocalizedAffix> Suffixes => _suffixes;
    public SubEvent<LocalizedAffix> OnNewAffix { get; } = new();

    /// <summary>
    /// The title is compiled before the event is raised, so listeners already read the new
    /// CompiledTitle. An unknown type is logged and leaves the lists, the count and the title as
    /// they were.
    /// </summary>
    public void AddAffix(LocalizedAffix affix)
    {
        switch (affix.Type)
        {
            case AffixType.CoreReplace:
                File(_coreReplaces, affix);
                break;
            case AffixType.Suffix:
                File(_suffixes, affix);
                File(_allPrefixesAndSuffixes, affix);
                break;
            case AffixType.Prefix:
                File(_prefixes, affix);
                File(_allPrefixesAndSuffixes, affix);
                break;
            default:
                Log.Error($"{nameof(AffixableTitle)}::AddAffix could not handle {nameof(LocalizedAffix)} '{affix}'");
                return;
        }
        // With priorities 5, 3, 3 in the list, a new 3 goes to index 3, and a new 9 finds no match
        // (-1) and goes to index 0.
        File(_allAffixes, affix);
        AffixCount++;
        RecompileTitle();
        OnNewAffix.Invoke(affix);
    }

    public void RecompileTitle()
    {
        if (_allAffixes.Count == 0)
        {
            CompiledTitle = BaseTitle;
            return;
        }
        // A fresh generator each time, so the same seed always shows the same affix.
        var shown = _allAffixes.Random(new Random(_seed));
        switch (shown.Type)
        {
            case AffixType.Prefix:
                _builder.Append(shown.AffixText).Append(' ').Append(BaseTitle);
                break;
            case AffixType.Suffix:
                _builder.Append(BaseTitle).Append(' ').Append(shown.AffixText);
                break;
            // Only core replacements get here, since AddAffix files just three types; their text
            // stands in place of the base title.
            default:
                _builder.Append(shown.AffixText);
                break;
        }
        CompiledTitle = _builder.ToString();
        _builder.Clear();
    }

    public override string ToString() =>
        $"pre: '{string.Join(", ", _prefixes)}', base: '{BaseTitle}', suff: '{string.Join(", ", _suffixes)}'";

    // Higher priorities first; an affix goes after those of its own priority, so equal ones keep the order they came in.
    private static void File(List<LocalizedAffix> affixes, LocalizedAffix affix) =>
        affixes.Insert(affixes.FindLastIndex(other => other.Priority >= affix.Priority) + 1, affix);
}
