namespace Vexar.Core.Content;

/// <summary>The steps that the character prerequisites share: their bounds, their messages and their titles.</summary>
internal static class PrereqSteps
{
    /// <summary>Both bounds include their value, and a negative one is no bound.</summary>
    public static bool IsWithin(float value, float min, float max) =>
        (min < 0 || value >= min) && (max < 0 || value <= max);

    /// <summary>The key of a message: the content's own when it asks for it, else the kind's fail key, if any.</summary>
    public static Option<LocId> MessageKey(
        bool isMet,
        bool usePassLocOverride,
        LocId passLocOverride,
        bool useFailLocOverride,
        LocId failLocOverride,
        string? failKey
    )
    {
        if (isMet)
            return passLocOverride.SomeIf(usePassLocOverride);
        if (useFailLocOverride)
            return failLocOverride.Some();
        return failKey is { } key ? key.ToEngineLocKey().Some() : default;
    }

    public static Option<string> Localize(Option<LocId> key, ILocRepo locRepo, object[] parameters) =>
        key.HasVal && key.Val != LocId.Missing ? locRepo.TryGet(key.Val, parameters) : default;

    public static Option<string> GetTitle(Id<InventoryItem> id, IContentRepo contentRepo, ILocRepo locRepo) =>
        contentRepo.TryGetOut(id, out var item) ? locRepo.TryGet(item.Localization.Title, []) : default;

    public static Option<string> GetTitle(Id<ContentKeyword> id, IContentRepo contentRepo, ILocRepo locRepo) =>
        contentRepo.TryGetOut(id, out var keyword) ? locRepo.TryGet(keyword.Title, []) : default;

    /// <summary>A choice that content does not know is told, and lets the player through.</summary>
    public static bool PassUnknown(object prereq, Enum choice)
    {
        Log.Error($"{prereq.GetType().Name}::IsPrereqMet could not handle {choice.GetType().Name} '{choice}'");
        return true;
    }
}
