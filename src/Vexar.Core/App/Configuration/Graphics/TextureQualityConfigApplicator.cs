namespace Vexar.Core.App;

/// <summary>Sets how many of a texture's largest sizes are skipped.</summary>
public static class TextureQualityConfigApplicator
{
    public static void Apply(int textureLimit) => Quality.MipmapLimit = textureLimit;
}
