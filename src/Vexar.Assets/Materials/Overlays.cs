/*
 * Builds the overlay materials once, when the class is first used, and keeps them in one list.
 * `MaterialAssets` walks that list and registers each under its own name, handing out the same
 * instance, so a change made to one at run time shows wherever it is used.
 */
namespace Vexar.Assets;

/// <summary>The second skins that show what a body suffers from, or is protected by.</summary>
internal static class Overlays
{
    public static IReadOnlyList<Material> All { get; } =
    [
        Skin("overlay_ward", Hues.Sea, 0.45f, Hues.Ice, scale: 5, rise: 0.2f, cover: 0.5f, hasVeins: true),
        Skin("overlay_staged_burn", Hues.Blood, 0.25f, Hues.Ember.Paled(0.15f), scale: 7, rise: 0.9f, cover: 0.4f),
        Skin("overlay_staged_freeze", Hues.Ice, 0.55f, Color.White, scale: 4, rise: 0, cover: 0.25f),
        Skin(
                "overlay_staged_freeze_crystal",
                Hues.Sea,
                0.3f,
                Hues.Ice,
                scale: 2.5f,
                rise: 0,
                cover: 0.5f,
                hasVeins: true
            )
            .With("_VertAnimOffset", 0.07f),
        Skin("overlay_staged_poison", Hues.Plum, 0.3f, Hues.Slime, scale: 9, rise: -0.12f, cover: 0.33f),
        Skin(
            "overlay_staged_shock",
            Hues.Gold,
            0.05f,
            Hues.Gold.Paled(),
            scale: 4,
            rise: 2.5f,
            cover: 0.45f,
            hasVeins: true
        ),
        Skin("overlay_ghost_revive", Hues.Mint, 0.3f, Hues.Ice, scale: 2, rise: 0.25f, cover: 0.1f)
            .With("_VertAnimOffset", 0),
    ];

    /// <summary>
    /// Puts all the variation into shader numbers on one shared shader. `With` returns the material
    /// it was given, which lets entries above chain a further property such as `_VertAnimOffset`.
    /// </summary>
    private static Material Skin(
        string name,
        Color skin,
        float opacity,
        Color patches,
        float scale,
        float rise,
        float cover,
        bool hasVeins = false
    )
    {
        // The opacity replaces the hue's own alpha.
        var material = new Material(WorldShaders.Overlay, name) { Color = skin with { A = opacity } };
        // Patches get a fixed alpha of 0.9, whatever the skin's opacity.
        material.SetColor("_PatchColor", patches with { A = 0.9f });
        return material
            .With("_PatchScale", scale)
            .With("_PatchRise", rise)
            .With("_PatchCover", cover)
            .With("_Veins", hasVeins ? 1 : 0);
    }
}
