namespace Vexar.Core.Presentation;

/// <summary>How the device's pose would steer the camera.</summary>
public readonly record struct ArControlSettings(
    ArBackgroundSource BackgroundSource,
    bool DoPose,
    float EyeDepth,
    float EyeHeight,
    Option<float> Fov
)
{
    public override string ToString() =>
        $"BackgroundSource: {BackgroundSource}, DoPose: {DoPose}, EyeDepth: {EyeDepth}, EyeHeight: {EyeHeight}, Fov: {Fov}";
}

/// <summary>What is seen behind the world.</summary>
public enum ArBackgroundSource
{
    Skybox = 0,
    CameraFeed = 1,
}
