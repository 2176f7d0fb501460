namespace Vexar.Core.Map;

/// <summary>Where the player is, and which way they face.</summary>
[ResolvableAsStatic]
public interface IDeviceLocation
{
    /// <summary>In degrees from true north.</summary>
    float Heading { get; }
    Vector2 HeadingForward2d { get; }
    Vector3 HeadingForward { get; }

    /// <summary>The override, or else the true location.</summary>
    Coordinate Location { get; }
    Coordinate TrueLocation { get; }
    Option<Coordinate> OverrideLocation { get; }
    bool IsValid { get; }

    /// <summary>Raised about once a second while the player moves, and every three while they stand.</summary>
    SubEventDelta<Coordinate> OnLocationChanged { get; }
    SubEventDelta<bool> OnHasLocationOverrideChanged { get; }

    void InitializeLocation(IFailableRequest r);
    void ForceLocalRefresh();
    void ClearOverrideLocation();
    void SetOverrideLocation(Coordinate coordinate);
}
