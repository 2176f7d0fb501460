namespace Vexar.Core.Web;

/// <summary>Who is playing. With nobody logged in, the roles are those of the last user.</summary>
[ResolvableAsStatic]
public interface IUserPresence
{
    bool IsAdmin { get; }
    bool IsDev { get; }
    bool IsTester { get; }

    /// <summary>Whether the current user has the role; with nobody logged in, whether the last user had it.</summary>
    bool HasUserRole(UserRole role);

    bool HasUser { get; }
    bool HasLocalCharacter { get; }
    IUser? CurrentLocalUser { get; }
    ICharacter? CurrentLocalCharacter { get; }
    OId<UserModel> UserId { get; }
    OId<CharacterModel> CharacterId { get; }
    Option<IUser> LocalUserO { get; }
    Option<ICharacter> LocalCharacterO { get; }
    Option<OId<UserModel>> LocalUserIdO { get; }
    Option<OId<CharacterModel>> LocalCharacterIdO { get; }
    SubEvent<Option<IUser>> OnUserChanged { get; }
    SubEvent<Option<ICharacter>> OnCharacterChanged { get; }
    SubEvent<UserRole[]> OnRolesChanged { get; }
}
