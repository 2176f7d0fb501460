namespace Vexar.Core.Content;

/// <summary>What a user is allowed to do.</summary>
public enum UserRole
{
    Admin,
    User,
    Dev,
    Tester,
}
