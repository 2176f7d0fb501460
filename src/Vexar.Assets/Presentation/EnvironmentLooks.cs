/*
 * Files the environment maps that light and colour the world, two for each time of day, together
 * with the platform settings of the shaders. Register walks the table of times and hands each to
 * Look, once with gloom 0 and once with gloom 1. Look turns the table's colours into the lights,
 * fog and clouds of one map, and Ramp paints its sky textures.
 */
namespace Vexar.Assets;

/// <summary>The six times of day, each under a clear and an overcast sky.</summary>
internal sealed class EnvironmentLooks : IAssetSource
{
    /// <summary>
    /// Colours are written as 0xRRGGBB. The names become part of the asset keys, and ViewServices
    /// looks up the SoftDay map by its key, so a renamed entry must be renamed there too.
    /// </summary>
    private static readonly TimeOfDay[] Times =
    [
        new(
            "Morning",
            new(24, -70, 0),
            Sun: 0xFFE0B8,
            Fill: 0xC4BCF0,
            Horizon: 0xFFD6B0,
            Middle: 0xF0A8C8,
            Zenith: 0x6A8CE8,
            Cloud: 0xFFF0E0
        ),
        new(
            "SoftDay",
            new(48, -35, 0),
            Sun: 0xFFF2DC,
            Fill: 0xC8CCF8,
            Horizon: 0xE4ECFA,
            Middle: 0x94C4FA,
            Zenith: 0x5478E8,
            Cloud: 0xFFFFFF
        ),
        new(
            "DeepDay",
            new(66, 20, 0),
            Sun: 0xFFFAE8,
            Fill: 0xBCD0FA,
            Horizon: 0xB8EAFA,
            Middle: 0x58B0F8,
            Zenith: 0x2C58D8,
            Cloud: 0xFFFFFF
        ),
        new(
            "Evening",
            new(20, 65, 0),
            Sun: 0xFFC088,
            Fill: 0xC0A0E0,
            Horizon: 0xFFB070,
            Middle: 0xD8609C,
            Zenith: 0x40308C,
            Cloud: 0xFFC0A8
        ),
        new(
            "SoftNight",
            new(42, 40, 0),
            Sun: 0xB0B4F0,
            Fill: 0x9890DC,
            Horizon: 0x9060B8,
            Middle: 0x443890,
            Zenith: 0x181850,
            Cloud: 0x9080D0
        ),
        new(
            "DeepNight",
            new(58, -30, 0),
            Sun: 0x90ACE8,
            Fill: 0x7880CC,
            Horizon: 0x34488C,
            Middle: 0x1C2060,
            Zenith: 0x0A0A2C,
            Cloud: 0x485090
        ),
    ];

    public void Register(AssetRegistrar assets)
    {
        assets.Data(nameof(IAppDataRepo.SuperOstrelPlatformSettings), () => new SuperOstrelPlatformSettings());
        foreach (var time in Times)
        {
            // Each pass of the loop has its own time, so a factory that runs later still builds
            // the right map.
            assets.Data($"EnvMapDozur{time.Name}", () => Look(time, gloom: 0));
            assets.Data($"EnvMapDozur{time.Name}Overcast", () => Look(time, gloom: 1));
        }
    }

    /// <summary>
    /// Gloom runs from 0, which leaves the table's colours as they are, to 1 for a fully overcast
    /// sky.
    /// </summary>
    private static VexarEnvMap Look(TimeOfDay time, float gloom)
    {
        var (fill, horizon, middle, zenith) = (Hue(time.Fill), Hue(time.Horizon), Hue(time.Middle), Hue(time.Zenith));
        return new()
        {
            SunEuler = time.SunEuler,
            MainColor = Color.Mix(Hue(time.Sun), Color.Black, gloom * 0.2f),
            UpColor = fill,
            UpScale = 1 + gloom * 0.2f,
            RightColor = Color.Mix(fill, horizon, 0.35f),
            RightScale = 0.85f,
            LeftColor = fill,
            LeftScale = 0.8f,
            DownColor = Color.Mix(fill, zenith, 0.4f),
            FogStartColor = Color.Mix(horizon, middle, 0.6f),
            FogEndColor = Color.Mix(horizon, middle, 0.25f),
            FogZStart = 0.35f - gloom * 0.08f,
            Skybox = new()
            {
                SkyColorTexs = [Ramp(horizon, middle, zenith)],
                AuroraRampColorTexs = [Ramp(Hues.Mint, Hues.Sea, zenith)],
                SkyCloudColor = Color.Mix(Hue(time.Cloud), zenith, gloom * 0.3f),
                SkyCloudOffset = 0.16f + gloom * 0.3f,
                SkyCloudSoft = 0.4f + gloom * 0.6f,
            },
        };

        // Cloud drains a colour towards a cool grey of about its own brightness.
        Color Hue(int rgb)
        {
            // Shifts bind tighter than the mask, so 0xC8CCF8 splits into 200, 204 and 248. Red
            // needs no mask because nothing stands above it.
            var color = new Color((rgb >> 16) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1);
            // The weights add up to 1, so white keeps a brightness of 1.
            var grey = color.R * 0.3f + color.G * 0.5f + color.B * 0.2f;
            return Color.Mix(color, new(grey * 0.85f, grey * 0.88f, grey, 1), gloom * 0.6f);
        }
    }

    /// <summary>
    /// One pixel of width is enough, as the colour depends on height alone. The first weight
    /// reaches 1 at about 0.45 and the second leaves 0 at about 0.44, so the middle colour sits
    /// just below half height and the top colour is reached at 1.
    /// </summary>
    private static PixelTexture Ramp(Color bottom, Color middle, Color top) =>
        PixelTexture.FromFunction(
            1,
            64,
            place => Color.Mix(Color.Mix(bottom, middle, place.Y * 2.2f), top, place.Y * 1.8f - 0.8f),
            "sky_ramp"
        );

    private sealed record TimeOfDay(
        string Name,
        Vector3 SunEuler,
        int Sun,
        int Fill,
        int Horizon,
        int Middle,
        int Zenith,
        int Cloud
    );
}
