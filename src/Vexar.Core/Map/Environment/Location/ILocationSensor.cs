namespace Vexar.Core.Map;

/// <summary>What a phone must provide of its location service and its compass.</summary>
[ResolvableAsStatic]
public interface ILocationSensor
{
    bool IsEnabledByUser { get; }
    LocationSensorStatus Status { get; }
    Coordinate LastFix { get; }

    /// <summary>In degrees from true north.</summary>
    float TrueHeading { get; }

    /// <summary>Starts both the location service and the compass.</summary>
    void Start();
}

/// <summary>What the phone's location service is doing.</summary>
public enum LocationSensorStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
