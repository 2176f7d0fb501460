namespace Vexar.Utilities.Tests;

public sealed class PlatformOnlyTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    public void Dispose() => _engine.Dispose();

    // Each kind names where it belongs; an unknown platform is an error, which the iOS kind only logs.
    [Theory]
    [InlineData(typeof(AndroidOnly), "no no yes fails")]
    [InlineData(typeof(IosOnly), "no yes no no")]
    [InlineData(typeof(EditorOnly), "yes no no fails")]
    [InlineData(typeof(MobileDeviceOnly), "no yes yes fails")]
    public void EachKindBelongsWhereItSays(Type kind, string answers)
    {
        var component = (PlatformOnly)new SceneObject("kept").Add(kind);
        string Answer(Platform platform)
        {
            try
            {
                return component.DoesExistOnPlatform(platform) ? "yes" : "no";
            }
            catch (UnhandledCaseException<Platform>)
            {
                return "fails";
            }
        }

        Assert.Equal(
            answers,
            string.Join(' ', new[] { Platform.Editor, Platform.Ios, Platform.Android, (Platform)3 }.Select(Answer))
        );
        Assert.Equal(
            kind == typeof(IosOnly) ? 1 : 0,
            _engine.Errors.Count(entry => entry.Exception is UnhandledCaseException<Platform>)
        );
    }

    [Fact]
    public void AnObjectThatDoesNotBelongHereIsRemovedAsItWakes()
    {
        var phoneOnly = new SceneObject("phone");
        phoneOnly.Add<MobileDeviceOnly>();
        var desktopOnly = new SceneObject("desktop");
        desktopOnly.Add<EditorOnly>();

        Assert.False(phoneOnly.IsActive);
        _engine.RunFrame(0.02f);

        Assert.False(phoneOnly.Exists());
        Assert.True(desktopOnly.Exists() && desktopOnly.IsActive);
    }
}
