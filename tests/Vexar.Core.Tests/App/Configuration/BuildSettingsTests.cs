/*
 * Checks how BuildSettings combines a settings file, environment values and a local server
 * address, and how it refuses a latitude that it can't use; both tests go through the Load helper,
 * which takes the environment from tuples rather than from the process.
 */
namespace Vexar.Core.Tests;

public sealed class BuildSettingsTests
{
    [Fact]
    public void TheEnvironmentOverridesTheFileAndTheLocalServerFillsTheRest()
    {
        var settings = Load(("VEXAR_DEV_URL", "https://dev.example"), ("VEXAR_START_LATITUDE", "-12.5"))
            .WithLocalServer(new("http://127.0.0.1:4000"));
        Assert.Equal(
            ("https://dev.example/", "http://127.0.0.1:4000/", -12.5),
            (settings.DevUrl, settings.ProductionUrl, settings.StartLatitude)
        );
        Assert.Equal("", settings.OpenWeatherId + settings.GoogleClientId + settings.AdjustAppToken);
    }

    [Theory]
    [InlineData("abc", "VEXAR_START_LATITUDE is \"abc\", which is not a number")]
    [InlineData("north", "VEXAR_START_LATITUDE is \"north\", which is not a number")]
    [InlineData("91", "VEXAR_START_LATITUDE is 91, and the map reaches from -85 to 85 only")]
    [InlineData("NaN", "VEXAR_START_LATITUDE is NaN")]
    public void AnUnusableValueIsRefusedByTheNameOfItsSettingAndWhy(string latitude, string message) =>
        Assert.StartsWith(
            message,
            Assert.Throws<UnusableSettingException>(() => Load(("VEXAR_START_LATITUDE", latitude))).Message
        );

    /// <summary>
    /// The lookup handed over is the dictionary's own method, which gives null for a name the test
    /// left out. ToDictionary throws if a test gives one name twice.
    /// </summary>
    private static BuildSettings Load(params (string, string)[] environment) =>
        BuildSettings.Load(
            Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName),
            environment.ToDictionary().GetValueOrDefault
        );
}
