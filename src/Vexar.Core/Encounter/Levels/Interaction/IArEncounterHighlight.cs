namespace Vexar.Core.Encounter;

/// <summary>What is shown about a thing that is being looked at.</summary>
public interface IArEncounterHighlight;

/// <summary>A thing that describes itself when it is looked at.</summary>
public interface IExploreCanBeHighlighted
{
    IArEncounterHighlight GetHighlight();
}

/// <summary>A description and nothing more.</summary>
public sealed record ArEncounterHighlightSimple(string Title, string Description, Sprite Icon) : IArEncounterHighlight;

/// <summary>A description with something to do.</summary>
public sealed record ArEncounterHighlightInteract(
    string Title,
    string Description,
    string InteractionCallToAction,
    Sprite Icon,
    Action OnInteract
) : IArEncounterHighlight;
