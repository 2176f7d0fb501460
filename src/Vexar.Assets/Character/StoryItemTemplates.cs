/*
 * Registers the duck mask as a costume piece for the head, built by laying a beak and eyes on the
 * shared MaskShell.
 */
namespace Vexar.Assets;

/// <summary>What the story hands out on the way: a duck's face, worn over the player's own.</summary>
internal sealed class StoryItemTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.Prefab("item_anatomy_mask_duck_mask", Costume.Piece(c => c.Head(DuckMask)));

    /// <summary>
    /// MaskShell.At gives points on the shell itself, so parts that must stand out are pushed along
    /// +z: the pupil, 0.03 in radius and 0.02 forward, comes out past the white.
    /// </summary>
    private static void DuckMask(MeshBuilder m) =>
        MaskShell
            .Cover(m, Hues.Gold.Paled(0.1f))
            .Blob(MaskShell.At(0, -0.07f) + new Vector3(0, 0, 0.08f), new Vector3(0.16f, 0.05f, 0.13f), Hues.Ember)
            .Blob(
                MaskShell.At(0, -0.12f) + new Vector3(0, 0, 0.05f),
                new Vector3(0.13f, 0.035f, 0.1f),
                Hues.Ember.Shaded(0.15f)
            )
            .Mirrored(side =>
                side.Blob(MaskShell.At(0.11f, 0.09f), new Vector3(0.06f, 0.07f, 0.03f), Color.White)
                    .Blob(MaskShell.At(0.1f, 0.08f) + new Vector3(0, 0, 0.02f), 0.03f, Hues.Ink)
            );
}
