/*
 * Wraps the user's document and answers role checks from its current role list, so replacing User
 * changes the answers at once.
 */
namespace Vexar.Core.Character;

/// <summary>The signed-in user's document, and the roles in it.</summary>
public sealed class UserBlock(UserModel user) : IUser
{
    public UserModel User { get; set; } = user;
    /// <summary>
    /// Read once at construction, so replacing User leaves it as it was.
    /// </summary>
    public OId<UserModel> UserId { get; } = user.Id;
    public bool IsTester => HasRole(UserRole.Tester);
    public bool IsDev => HasRole(UserRole.Dev);
    public bool IsAdmin => HasRole(UserRole.Admin);

    public bool HasRole(UserRole role) => User.Roles.Contains(role);

    public override string ToString() => $"{UserId}";
}
