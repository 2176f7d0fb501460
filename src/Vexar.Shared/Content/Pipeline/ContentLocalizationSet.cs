namespace Vexar.Core.Content;

/// <summary>The title and the story text of a content record.</summary>
public readonly struct ContentLocalizationSet
{
    public readonly LocId Title;

    public readonly LocId Narrative;

    public ContentLocalizationSet(LocId title, LocId narrative)
    {
        Title = title;
        Narrative = narrative;
    }

    public static readonly ContentLocalizationSet Missing = new(LocId.Missing, LocId.Missing);
}
