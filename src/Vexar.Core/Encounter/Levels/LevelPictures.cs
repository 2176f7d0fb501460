namespace Vexar.Core.Encounter;

/// <summary>
/// Paints, behind a level's loading screen, the sprites that its scene, the fight's templates built so far and the
/// fight's code can show, so that none is painted, and sent to the graphics device, in the middle of the fight.
/// </summary>
internal static class LevelPictures
{
    /// <summary>
    /// Starts painting, on other threads, the sprites that the level shows so far, so that the frame that paints them
    /// later finds most of their pixels ready.
    /// </summary>
    public static void PaintAhead(Scene level)
    {
        foreach (var sprite in Shown(level, []))
            sprite.PaintAhead();
    }

    /// <param name="alsoShown">Sprites that the fight's code sets on its widgets, which no template names.</param>
    public static void Paint(Scene level, params ReadOnlySpan<Sprite?> alsoShown)
    {
        var shown = Shown(level, alsoShown);
        // Those not yet started are painted side by side, and all are placed in the atlas in the order found.
        foreach (var sprite in shown)
            sprite.PaintAhead();
        foreach (var sprite in shown)
            _ = sprite.Texture;
    }

    private static List<Sprite> Shown(Scene level, ReadOnlySpan<Sprite?> alsoShown)
    {
        var found = new HashSet<Sprite>();
        var shown = new List<Sprite>();
        foreach (var sprite in alsoShown)
            PicturesAhead.Add(sprite, found, shown);
        foreach (var root in level.GetRoots())
            PicturesAhead.AddShownUnder(root, found, shown);
        foreach (var entry in AssetService.Catalogue.Entries)
            if (entry is { IsBuilt: true, Asset: SceneObject template } && IsOfAFight(entry.Key))
                PicturesAhead.AddShownUnder(template, found, shown);
        return shown;
    }

    /// <summary>
    /// The effects and bodies that a fight spawns, and its own screens and choices. The other screens are left alone,
    /// as their pictures would crowd the atlas for nothing.
    /// </summary>
    internal static bool IsOfAFight(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return key.StartsWith("Prefabs/", StringComparison.Ordinal)
            || name.StartsWith("encounter_", StringComparison.Ordinal)
            || name.StartsWith("pop_up_choice", StringComparison.Ordinal);
    }
}
