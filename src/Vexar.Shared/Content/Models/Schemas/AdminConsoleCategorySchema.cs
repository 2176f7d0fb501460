namespace Vexar.Core.Content;

/// <summary>The title that a playable is listed under.</summary>
public class AdminConsoleCategorySchema
{
    public LocId Localization { get; set; }
}
