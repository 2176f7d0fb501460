namespace Vexar.Utilities;

/// <summary>Removes its object when the game runs on a platform where that does not belong.</summary>
public abstract class PlatformOnly : Component
{
    public abstract bool DoesExistOnPlatform(Platform platform);

    public void HandleWrongPlatform()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnWake()
    {
        var running = Application.Platform switch
        {
            PlatformKind.Android => Platform.Android,
            PlatformKind.Ios => Platform.Ios,
            _ => Platform.Editor,
        };
        if (!DoesExistOnPlatform(running))
            HandleWrongPlatform();
    }

    private protected static Platform Known(Platform platform) =>
        Enum.IsDefined(platform) ? platform : throw new UnhandledCaseException<Platform>(platform);
}

/// <summary>Keeps its object on Android only.</summary>
public class AndroidOnly : PlatformOnly
{
    public override bool DoesExistOnPlatform(Platform platform) => Known(platform) is Platform.Android;
}

/// <summary>Keeps its object on iOS only.</summary>
public class IosOnly : PlatformOnly
{
    public override bool DoesExistOnPlatform(Platform platform)
    {
        if (!Enum.IsDefined(platform))
            Log.Exception(new UnhandledCaseException<Platform>(platform));
        return platform is Platform.Ios;
    }
}

/// <summary>Keeps its object on the desktop only.</summary>
public class EditorOnly : PlatformOnly
{
    public override bool DoesExistOnPlatform(Platform platform) => Known(platform) is Platform.Editor;
}

/// <summary>Keeps its object on phones only.</summary>
public class MobileDeviceOnly : PlatformOnly
{
    public override bool DoesExistOnPlatform(Platform platform) => Known(platform) is Platform.Ios or Platform.Android;
}
