/*
 * Checks components that keep their object only on certain platforms. One test asks each kind
 * directly about given platforms; the other changes the build's platform, wakes one object of each
 * kind and sees which remain. Both need the headless host, which records logged errors and runs
 * frames.
 */
namespace Vexar.Utilities.Tests;

public sealed class PlatformOnlyTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so the errors counted below come from that case
    /// alone.
    /// </summary>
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
        // Turns an outcome into a word, so that four fit one string in the order editor, iOS,
        // Android, unknown. Other exceptions still fail the test.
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

    // The platform is the build's: on a phone the desktop's and the other phone's objects go the moment they wake.
    [Theory]
    [InlineData(PlatformKind.Desktop, "editor")]
    [InlineData(PlatformKind.Android, "android mobile")]
    [InlineData(PlatformKind.Ios, "ios mobile")]
    public void AnObjectThatDoesNotBelongHereIsRemovedAsItWakes(PlatformKind build, string kept)
    {
        // The platform is static and outlives the test, so it is put back in the finally block. It
        // must be set before the components are added, because they check it as they wake.
        var platform = Application.Platform;
        Application.Platform = build;
        try
        {
            var objects = new[]
            {
                new SceneObject("editor").Add<EditorOnly>().SceneObject,
                new SceneObject("ios").Add<IosOnly>().SceneObject,
                new SceneObject("android").Add<AndroidOnly>().SceneObject,
                new SceneObject("mobile").Add<MobileDeviceOnly>().SceneObject,
            };
            var active = objects.Where(sceneObject => sceneObject.IsActive).Select(sceneObject => sceneObject.Name);
            // The query is lazy and runs here, before any frame: an unwanted object is already
            // inactive at this point. That it no longer exists is checked only after the frame
            // below.
            Assert.Equal(kept, string.Join(' ', active));

            _engine.RunFrame(0.02f);

            Assert.Equal(
                kept,
                string.Join(
                    ' ',
                    objects.Where(sceneObject => sceneObject.Exists()).Select(sceneObject => sceneObject.Name)
                )
            );
        }
        finally
        {
            Application.Platform = platform;
        }
    }
}
