namespace Vexar.Core.Map;

/// <summary>A sky: its clouds, and the gradients that the day's sky is picked from.</summary>
public sealed class VexarSkyboxMap : DataAsset
{
    public Texture[] SkyColorTexs = [];
    public Texture[] AuroraRampColorTexs = [];
    public Texture[] CloudColorTexs = [];
    public float SkyExposure = 1;
    public Color SkyCloudColor = new(0.9f, 0.9f, 0.9f, 1);
    public float SkyNoiseScale = 0.02f;
    public float SkyCloudOffset = 0.2f;
    public float SkyCloudSoft = 0.5f;
    public float SkyCloudScale = 1;
    public float SkyLightning;

    public Option<Texture> TryGetSky(Random rand) => Pick(SkyColorTexs, rand);

    public Option<Texture> TryGetAurora(Random rand) => Pick(AuroraRampColorTexs, rand);

    public Option<Texture> TryGetCloud(Random rand) => Pick(CloudColorTexs, rand);

    private static Option<Texture> Pick(Texture[] textures, Random rand) =>
        textures.Length == 0
            ? default
            : new(textures[Math.Min((int)MathF.Round(rand.Next(0f, (float)textures.Length)), textures.Length - 1)]);
}
