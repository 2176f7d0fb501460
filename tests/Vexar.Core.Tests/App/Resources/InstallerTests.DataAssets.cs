using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

// Data assets: each set from the manifest entry of its name, inside the call that sets the loads off.
public sealed partial class InstallerTests
{
    [Fact]
    public void DataAssetsAreInPlaceBeforeAnyLoadEndsAndTheEncounterCamerasAreThePlatforms()
    {
        FrameBudget.Steps = 1;
        var (mapCam, gyroCam, small, rain) = (
            new CamMasterSettings(),
            new CamMasterSettings(),
            new CamDriverMapSettings(),
            new WeatherMap()
        );
        var common = new CommonManifest
        {
            _mapCamSettings = mapCam,
            CamDriverMapSmall = small,
            _weatherRain = rain,
        };
        var platform = new PlatformResourceManifest { _encounterGyroCam = gyroCam };
        var installer = new ManifestResourceInstaller();

        var install = installer.Install(common, platform, _registry);

        // The data assets are set inside the call, as the loads are set off.
        IAppDataRepo data = _registry.RawDataRepo;
        Assert.Equal(
            (mapCam, gyroCam, small, rain),
            (data.MapCam, data.EncounterGyroCam, data.CamDriverMapSmall, data.WeatherRain)
        );
        // An entry left empty leaves its property none.
        Assert.Null(data.EncounterTouchFpsCam);
        _host.Await(install);

        // Every marked field of the six plain manifests is counted, and finished, failed loads and all.
        Type[] plain =
        [
            typeof(CommonMaterialManifest),
            typeof(CommonPaletteManifest),
            typeof(CommonAudioManifest),
            typeof(CommonSpriteManifest),
            typeof(CommonTextureManifest),
            typeof(CommonPrefabManifest),
        ];
        Assert.Equal(plain.Sum(type => AppManifestResources.FieldsOf(type).Count), installer.TotalInstalls);
        Assert.Equal(installer.TotalInstalls, installer.FinishedInstalls);
        Assert.Empty(_host.Errors);
    }

    // Each data asset is taken from the manifest entry of its own name: the map camera's and the first content's
    // entries are named otherwise, the map camera drivers' carry their names as they stand, and six come from the
    // platform's manifest.
    [Fact]
    public void EveryDataAssetComesFromTheManifestEntryOfItsName()
    {
        FrameBudget.Steps = 1;
        var (common, platform) = (new CommonManifest(), new PlatformResourceManifest());
        Dictionary<string, string> named = new()
        {
            [nameof(IAppDataRepo.MapCam)] = "_mapCamSettings",
            [nameof(IAppDataRepo.InauguralContentManifest)] = "_inauguralContent",
        };
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        List<(PropertyInfo Property, object Asset)> placed = [];
        List<string> fromPlatform = [];
        foreach (var property in typeof(IAppDataRepo).GetProperties())
        {
            var entry =
                named.GetValueOrDefault(property.Name)
                ?? (
                    property.Name.StartsWith("CamDriverMap")
                        ? property.Name
                        : "_" + char.ToLowerInvariant(property.Name[0]) + property.Name[1..]
                );
            object manifest = typeof(CommonManifest).GetField(entry, Fields) is null ? platform : common;
            if (manifest == platform)
                fromPlatform.Add(property.Name);
            var asset = RuntimeHelpers.GetUninitializedObject(property.PropertyType);
            manifest.GetType().GetField(entry, Fields)!.SetValue(manifest, asset);
            placed.Add((property, asset));
        }

        _host.Await(new ManifestResourceInstaller().Install(common, platform, _registry));

        Assert.Equal(35, placed.Count);
        Assert.All(placed, pair => Assert.Same(pair.Asset, pair.Property.GetValue(_registry.RawDataRepo)));
        Assert.Equal(
            [
                "SuperOstrelPlatformSettings",
                "EncounterArFpsCam",
                "EncounterArBoardCam",
                "EncounterGyroCam",
                "EncounterTouchFpsCam",
                "EncounterTouchBoardCam",
            ],
            fromPlatform
        );
    }
}
