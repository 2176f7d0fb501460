namespace Vexar.Core.Encounter;

/// <summary>
/// Has the graphics device make and draw once, unseen behind a level's loading screen, the looks of what the level and
/// the fight's templates can show: the fight's own screens, the words hung over its pawns, its shots and effects. A
/// software driver otherwise builds each one's code in the frame of the fight that first shows it, for up to a fifth of
/// a second.
/// </summary>
internal static class FightLooks
{
    /// <param name="alsoShown">Templates that the fight lends whose keys do not say that they are a fight's.</param>
    public static void Prepare(Scene level, params ReadOnlySpan<Component?> alsoShown)
    {
        var asked = new HashSet<(Material, Texture?)>();
        foreach (var root in level.GetRoots())
            Prepare(root, asked);
        foreach (var template in alsoShown)
            if (template.Exists())
                Prepare(template.SceneObject, asked);
        foreach (var entry in AssetService.Catalogue.Entries)
            if (entry is { IsBuilt: true, Asset: SceneObject template } && LevelPictures.IsOfAFight(entry.Key))
                Prepare(template, asked);
    }

    private static void Prepare(SceneObject root, HashSet<(Material, Texture?)> asked)
    {
        // The interface's pictures and words are drawn from its atlas, whose pages the driver samples alike.
        var atlas = TextureAtlas.Shared.White.Texture;
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var texture = renderer is SpriteRenderer ? atlas : null;
            foreach (var material in renderer.SharedMaterials)
                Ask(material, texture);
            if (renderer is ParticleRenderer { TrailMaterial: { } trail })
                Ask(trail, null);
        }
        // Those with the plain interface material are drawn by every screen, the loading screen among them.
        foreach (var graphic in root.GetAllInChildren<Graphic>(includeInactive: true))
            Ask(graphic.Material, graphic is MeshGraphic or RawImage ? null : atlas);

        void Ask(Material? material, Texture? texture)
        {
            if (material.Exists() && asked.Add((material, texture)))
                Drawing.Prepare(material, null, texture);
        }
    }
}
