namespace Vexar.Core.Map;

/// <summary>What Android must provide of its run-time permissions.</summary>
public interface IAndroidPermissions
{
    bool IsGranted(AndroidPermission permission);

    /// <summary>Shows the system's dialog, and tells the user's answer on the main thread.</summary>
    void Request(AndroidPermission permission, Action<AndroidPermissionAnswer> onAnswer);
}

/// <summary>The run-time permissions of Android that the game knows.</summary>
public enum AndroidPermission
{
    Camera,
    AccessFineLocation,
    AccessCoarseLocation,
    RecordAudio,
}

/// <summary>How the user answered the system's permission dialog.</summary>
public enum AndroidPermissionAnswer
{
    Allowed,
    Denied,
    DeniedAndDontAskAgain,
}
