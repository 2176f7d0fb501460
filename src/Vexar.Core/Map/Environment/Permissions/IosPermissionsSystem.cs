namespace Vexar.Core.Map;

/// <summary>What the iOS plugin must provide. It names a permission as <see cref="PermissionType"/> does.</summary>
public interface IIosPermissionPlugin
{
    /// <summary>Answers one of the texts of <see cref="IosPermissionsSystem"/>: true, false or missing.</summary>
    string IsPermissionEnabled(string name);
    void GrantPermission(string name);
}

/// <summary>Has iOS ask for permissions, without waiting for the user's answer.</summary>
public sealed class IosPermissionsSystem(IIosPermissionPlugin plugin) : IDevicePermissions, ISystemHasInit
{
    public const string PermissionTrueStr = "True";
    public const string PermissionFalseStr = "False";

    /// <summary>Counts as not granted, as any answer but <see cref="PermissionTrueStr"/> does.</summary>
    public const string PermissionMissingStr = "False, permission not found";

    public void SystemInit() => Resolve.Auto(this);

    public bool HasPermission(PermissionType type)
    {
        try
        {
            return plugin.IsPermissionEnabled($"{type}") == PermissionTrueStr;
        }
        catch (Exception e)
        {
            Log.Error(
                $"{nameof(IosPermissionsSystem)}::{nameof(HasPermission)} isPermissionEnabled failed for permissionType: {type} e: '{e.Message}'"
            );
            return false;
        }
    }

    public bool HasPermissions(IEnumerable<PermissionType> types) => types.All(HasPermission);

    public void GetPermission(IEnumerable<PermissionType> types, IFailableRequest request)
    {
        foreach (var type in types)
            plugin.GrantPermission($"{type}");
        request.Respond();
    }
}
