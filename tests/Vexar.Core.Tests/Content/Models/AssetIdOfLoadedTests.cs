/*
 * Checks how a loaded engine object is turned into an asset id made of a folder and a name. A live
 * object gives its kind's folder and its own name, while a null or destroyed one gives the missing
 * id of its kind, so callers need no check of their own first.
 */
namespace Vexar.Core.Tests;

public sealed class AssetIdOfLoadedTests
{
    // An asset that has been destroyed is taken for an absent one: its kind's missing id, never its old name.
    [Fact]
    public void An_asset_that_is_gone_names_nothing()
    {
        var clip = new AudioClip("hum", 1, 1, () => [0]);
        var texture = new PixelTexture(1, 1, "grain");
        var material = new Material(Shader.Flat) { Name = "matte" };
        var sprite = new Sprite("dot", 1, 1, _ => { });
        Assert.Equal(
            ["SoundsSfx/hum", "Textures/grain", "Materials/matte", "Sprites/dot"],
            [
                clip.GetAssetIdSfx().ToString(),
                texture.GetAssetId().ToString(),
                material.GetAssetId().ToString(),
                sprite.GetAssetId().ToString(),
            ]
        );

        // The variables still hold references after this, so the calls below run on destroyed
        // objects and not on null.
        foreach (var asset in new EngineObject[] { clip, texture, material, sprite })
            asset.DestroyNow();

        Assert.Equal(MissingAssetId.AudioClip, clip.GetAssetIdSfx());
        Assert.False(clip.GetAssetIdSfx().IsValid);
        Assert.Equal(
            (MissingAssetId.Texture, MissingAssetId.Material, MissingAssetId.Sprite),
            (texture.GetAssetId(), material.GetAssetId(), sprite.GetAssetId())
        );
    }

    // Each kind is filed in its own folder; an absent one is its kind's missing id, and an absent list is empty.
    [Fact]
    public void Each_kind_is_named_in_its_folder_and_an_absent_one_is_its_kinds_missing_id()
    {
        using var host = new HeadlessHost();
        var sprite = new Sprite("dot", 1, 1, _ => { });
        // The component is named after the scene object that carries it, hence Prefabs/wisp.
        var wisp = new SceneObject("wisp").Add<CoroutineMount>();

        // A list gives one id for each entry, and the same sprite twice gives its id twice.
        Assert.Equal(
            ["Sprites/dot", "Sprites/dot", "Prefabs/wisp"],
            [.. new[] { sprite, sprite }.GetAssetId().Select(id => id.ToString()), wisp.GetAssetId().ToString()]
        );
        Assert.Equal(
            (MissingAssetId.Texture, MissingAssetId.Material, MissingAssetId.Sprite),
            (((Texture?)null).GetAssetId(), ((Material?)null).GetAssetId(), ((Sprite?)null).GetAssetId())
        );
        // A missing id has an empty name but still tells its folder.
        Assert.Equal(("", Folders.Texture), (MissingAssetId.Texture.ResourceName, MissingAssetId.Texture.FolderName));
        Assert.Empty(((Sprite[]?)null).GetAssetId());
        Assert.Empty(((AudioClip[]?)null).GetAssetIdSfx());

        // Destroying the scene object takes its component along, so wisp now counts as absent too.
        wisp.SceneObject.DestroyNow();
        Assert.Equal(new AssetId<CoroutineMount>("", Folders.Prefab.Some()), wisp.GetAssetId());
    }
}
