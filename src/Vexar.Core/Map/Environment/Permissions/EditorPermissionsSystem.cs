namespace Vexar.Core.Map;

/// <summary>
/// A desktop has every permission. Made without auto-accept, it asks on a yes/no pop-up first, so that a developer can
/// try out a refusal.
/// </summary>
public sealed class EditorPermissionsSystem(bool autoAcceptPermission) : IDevicePermissions, ISystemHasInit
{
    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    public void SystemInit() => Resolve.Auto(this);

    public bool HasPermission(PermissionType type) => true;

    public bool HasPermissions(IEnumerable<PermissionType> types) => true;

    public void GetPermission(IEnumerable<PermissionType> types, IFailableRequest request)
    {
        if (autoAcceptPermission)
        {
            request.Respond();
            return;
        }

        _choiceUi.DoYesNo(
            $"{nameof(EditorPermissionsSystem)}::{nameof(GetPermission)}".Some(),
            $"permissions: '{types.ToGroceryList()}'".Some(),
            request.Respond,
            () =>
                request.Respond(new PermissionVexarException(PermissionType.Location, PermissionFailCause.UserDeclined))
        );
    }
}
