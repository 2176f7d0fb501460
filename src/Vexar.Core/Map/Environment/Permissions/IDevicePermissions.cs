namespace Vexar.Core.Map;

/// <summary>Asks the user for what the game may use of the device.</summary>
[ResolvableAsStatic]
public interface IDevicePermissions
{
    bool HasPermission(PermissionType type);
    bool HasPermissions(IEnumerable<PermissionType> types);
    void GetPermission(IEnumerable<PermissionType> types, IFailableRequest request);
}

/// <summary>Something of the device that needs the user's consent.</summary>
public enum PermissionType
{
    Camera,
    Location,
    Mic,
}
