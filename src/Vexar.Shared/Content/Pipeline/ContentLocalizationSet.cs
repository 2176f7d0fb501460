namespace Vexar.Core.Content;

/// <summary>The title and the story text of a content record.</summary>
public readonly record struct ContentLocalizationSet(LocId Title, LocId Narrative)
{
    public static readonly ContentLocalizationSet Missing = new(LocId.Missing, LocId.Missing);
}
