namespace Vexar.Core.App;

/// <summary>The camera rigs, and the camera and shader settings, of the platform that the game runs on.</summary>
public sealed class PlatformResourceManifest : DataAsset, IResourceManifest
{
    public ResourceManifest CameraRigs { get; init; } = new();

    public ResourceManifest Data { get; init; } = new();

    public override string ToString() => $"{nameof(PlatformResourceManifest)} {Name}";
}
