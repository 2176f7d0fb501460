namespace Vexar.Core.Tests;

public sealed class AssetIdOfLoadedTests
{
    [Fact]
    public void A_clip_that_is_gone_names_no_sound()
    {
        var clip = new AudioClip("hum", 1, 1, () => [0]);
        Assert.Equal("SoundsSfx/hum", clip.GetAssetIdSfx().ToString());

        clip.DestroyNow();

        Assert.Equal(MissingAssetId.AudioClip, clip.GetAssetIdSfx());
        Assert.False(clip.GetAssetIdSfx().IsValid);
    }
}
