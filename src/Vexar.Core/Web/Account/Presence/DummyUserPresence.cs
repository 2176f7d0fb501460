namespace Vexar.Core.Web;

/// <summary>A presence in which nobody ever logs in.</summary>
public class DummyUserPresence : IUserPresence
{
    public bool IsAdmin => false;
    public bool IsDev => false;
    public bool IsTester => false;
    public bool HasUser => false;
    public bool HasLocalCharacter => false;
    public IUser? CurrentLocalUser => null;
    public ICharacter? CurrentLocalCharacter => null;
    public OId<UserModel> UserId => default;
    public OId<CharacterModel> CharacterId => default;
    public Option<IUser> LocalUserO => default;
    public Option<ICharacter> LocalCharacterO => default;
    public Option<OId<UserModel>> LocalUserIdO => default;
    public Option<OId<CharacterModel>> LocalCharacterIdO => default;
    public SubEvent<Option<IUser>> OnUserChanged { get; } = new();
    public SubEvent<Option<ICharacter>> OnCharacterChanged { get; } = new();
    public SubEvent<UserRole[]> OnRolesChanged { get; } = new();

    public bool HasUserRole(UserRole role) => false;
}
