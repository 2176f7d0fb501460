namespace Vexar.Assets;

/// <summary>What the story hands out on the way: a duck's face, worn over the player's own.</summary>
internal sealed class StoryItemTemplates : IAssetSource
{
    // The avatar's face is a ball of about 0.32 around this point, looking along +z.
    private static readonly Vector3 Face = new(0, 1.29f, 0.3f);

    public void Register(AssetRegistrar assets) =>
        assets.Prefab("item_anatomy_mask_duck_mask", Costume.Piece(c => c.Head(DuckMask)));

    private static void DuckMask(MeshBuilder m) =>
        m.Blob(Face + new Vector3(0, 0.03f, -0.02f), new Vector3(0.29f, 0.28f, 0.11f), Hues.Gold.Paled(0.1f))
            .Blob(Face + new Vector3(0, -0.07f, 0.13f), new Vector3(0.16f, 0.05f, 0.13f), Hues.Ember)
            .Blob(Face + new Vector3(0, -0.12f, 0.1f), new Vector3(0.13f, 0.035f, 0.1f), Hues.Ember.Shaded(0.15f))
            .Mirrored(side =>
                side.Blob(Face + new Vector3(0.11f, 0.09f, 0.08f), new Vector3(0.06f, 0.07f, 0.03f), Color.White)
                    .Blob(Face + new Vector3(0.1f, 0.08f, 0.1f), 0.03f, Hues.Ink)
            );
}
