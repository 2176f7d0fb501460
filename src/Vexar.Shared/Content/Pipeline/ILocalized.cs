namespace Vexar.Core.Content;

/// <summary>Content with a title and a story text.</summary>
public interface ILocalized
{
    ContentLocalizationSet Localization { get; }
}
