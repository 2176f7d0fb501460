namespace Vexar.Core.Content;

/// <summary>Where an affix goes in a title.</summary>
public enum AffixType
{
    Prefix,
    Suffix,
    CoreReplace,
}
