namespace Vexar.Core.Content;

/// <summary>One code's text in every language, as the authoring tool shows it.</summary>
public class LanguageLocalizationSetAdminView
{
    /// <summary>The languages that can be authored.</summary>
    public enum Languages
    {
        English,
        French,
        Spanish,
        German,
        Hebrew,
    }

    public string? LocalizationCode { get; set; }

    [AdminConsoleDictionary(nameof(Languages))]
    public LocalizationSet? Content { get; set; }
}

/// <summary>A text in one language.</summary>
public class LocalizationSet
{
    public string? Content { get; set; }
}
