/*
 * Carries the refused permission and the cause to the waiting requests, and picks the localised
 * message for the player from the cause alone.
 */
namespace Vexar.Core.Map;

/// <summary>A permission was not granted.</summary>
public sealed class PermissionVexarException(PermissionType type, PermissionFailCause failureCause)
    : VexarException($"{type} permission failed ({failureCause})")
{
    public readonly PermissionType Type = type;
    public readonly PermissionFailCause FailureCause = failureCause;

    public override Option<LocId> TryGetLoc()
    {
        // The permission type does not affect the key. A cause without an arm of its own, Unknown
        // included, falls to the general text.
        var key = FailureCause switch
        {
            PermissionFailCause.Timeout => "permission/error/timeout",
            PermissionFailCause.UserDeclined => "permission/error/request_denied",
            _ => "permission/error/unknown",
        };
        return new(key.ToEngineLocKey());
    }
}

/// <summary>Why a permission was not granted.</summary>
public enum PermissionFailCause
{
    Unknown,
    Timeout,
    UserDeclined,
}
