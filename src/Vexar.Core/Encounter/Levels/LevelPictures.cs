namespace Vexar.Core.Encounter;

/// <summary>
/// Paints, behind a level's loading screen, the sprites that its scene, the fight's templates built so far and the
/// fight's code can show, so that none is painted, and sent to the graphics device, in the middle of the fight.
/// </summary>
internal static class LevelPictures
{
    /// <param name="alsoShown">Sprites that the fight's code sets on its widgets, which no template names.</param>
    public static void Paint(Scene level, params ReadOnlySpan<Sprite?> alsoShown)
    {
        var painted = new HashSet<Sprite>();
        foreach (var sprite in alsoShown)
            Paint(sprite, painted);
        foreach (var root in level.GetRoots())
            PaintUnder(root, painted);
        foreach (var entry in AssetService.Catalogue.Entries)
            if (entry is { IsBuilt: true, Asset: SceneObject template } && IsOfAFight(entry.Key))
                PaintUnder(template, painted);
    }

    /// <summary>
    /// The effects and bodies that a fight spawns, and its own screens and choices. The other screens are left alone,
    /// as their pictures would crowd the atlas for nothing.
    /// </summary>
    private static bool IsOfAFight(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return key.StartsWith("Prefabs/", StringComparison.Ordinal)
            || name.StartsWith("encounter_", StringComparison.Ordinal)
            || name.StartsWith("pop_up_choice", StringComparison.Ordinal);
    }

    private static void PaintUnder(SceneObject root, HashSet<Sprite> painted)
    {
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: true))
            Paint(image.Sprite, painted);
        foreach (var particles in root.GetAllInChildren<ParticleRenderer>(includeInactive: true))
            Paint(particles.Sprite, painted);
        foreach (var renderer in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            Paint(renderer.Sprite, painted);
    }

    private static void Paint(Sprite? sprite, HashSet<Sprite> painted)
    {
        // A painted sprite is made on the first asking for its texture.
        if (sprite is not null && painted.Add(sprite))
            _ = sprite.Texture;
    }
}
