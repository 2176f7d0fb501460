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
    [InlineData("north")]
    [InlineData("91")]
    public void AnUnusableValueIsRefused(string latitude) =>
        Assert.Throws<InvalidDataException>(() => Load(("VEXAR_START_LATITUDE", latitude)));

    private static BuildSettings Load(params (string, string)[] environment) =>
        BuildSettings.Load(
            Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName),
            environment.ToDictionary().GetValueOrDefault
        );
}
