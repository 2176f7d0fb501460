namespace Vexar.Core.Character;

/// <summary>A logged-in account and its roles.</summary>
public interface IUser
{
    OId<UserModel> UserId { get; }
    UserModel User { get; }
    bool IsTester { get; }
    bool IsDev { get; }
    bool IsAdmin { get; }

    bool HasRole(UserRole role);
}
