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
        textures.Length == 0 ? default : new(textures[PickIndex(textures.Length, rand.Next(0, 100))]);

    /// <summary>The share <paramref name="k"/> in a hundred of the count, rounded half to even, within the list.</summary>
    internal static int PickIndex(int count, int k) =>
        Math.Min((int)Math.Round(count * k / 100.0, MidpointRounding.ToEven), count - 1);
}
