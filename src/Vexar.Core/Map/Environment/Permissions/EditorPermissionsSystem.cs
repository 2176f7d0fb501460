namespace Vexar.Core.Map;

/// <summary>A desktop has every permission. Given a way to ask, it lets a developer try out a refusal.</summary>
public sealed class EditorPermissionsSystem(EditorPermissionsSystem.AskYesOrNo? ask = null) : IDevicePermissions
{
    public delegate void AskYesOrNo(string title, string text, Action onYes, Action onNo);

    public bool HasPermission(PermissionType type) => true;

    public bool HasPermissions(IEnumerable<PermissionType> types) => true;

    public void GetPermission(IEnumerable<PermissionType> types, IFailableRequest request)
    {
        if (ask is null)
        {
            request.Respond();
            return;
        }

        ask(
            $"{nameof(EditorPermissionsSystem)}::{nameof(GetPermission)}",
            $"permissions: '{types.ToGroceryList()}'",
            request.Respond,
            () =>
                request.Respond(new PermissionVexarException(PermissionType.Location, PermissionFailCause.UserDeclined))
        );
    }
}
