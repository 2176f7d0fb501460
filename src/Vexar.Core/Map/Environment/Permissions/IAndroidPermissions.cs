namespace Vexar.Core.Map;

/// <summary>What Android must provide of its run-time permissions.</summary>
public interface IAndroidPermissions
{
    bool IsGranted(AndroidPermission permission);

    /// <summary>Shows the system's dialog, and tells on the main thread whether the user allowed it.</summary>
    void Request(AndroidPermission permission, Action<bool> onAnswer);
}

/// <summary>The run-time permissions of Android that the game knows.</summary>
public enum AndroidPermission
{
    Camera,
    AccessFineLocation,
    AccessCoarseLocation,
    RecordAudio,
}
