namespace Vexar.Core.Web;

/// <summary>A user and a bare character, with nothing pushed, listened for or remembered on the device.</summary>
public class MinimalUserPresenceSystem : IUserPresence, IUserPresenceCanSet, ISystemHasInit
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void SetUserAndInitCharacter(IUser user, CharacterModel characterM) =>
        Set(user, new CharacterBlocks(characterM, _contentRepo).AssembleMinimal(user));

    public void ClearUser() => Set(null, null);

    // The roles go with the user, so that whoever hears of the user finds its roles already in place.
    private void Set(IUser? user, ICharacter? character)
    {
        (CurrentLocalUser, CurrentLocalCharacter, _roles) = (user, character, user?.User.Roles ?? []);
        AnnounceUserAndCharacter();
        OnRolesChanged.Invoke(_roles);
    }

    // Who is playing, answered from the current user, character and roles.

    public IUser? CurrentLocalUser { get; private set; }
    public ICharacter? CurrentLocalCharacter { get; private set; }

    // The roles of the current user, none without one. The flags are read straight off them; a number that is no role
    // sets none, without a word.
    private UserRole[] _roles = [];

    public bool IsAdmin => IsCached(UserRole.Admin);
    public bool IsDev => IsCached(UserRole.Dev);
    public bool IsTester => IsCached(UserRole.Tester);
    public bool HasUser => CurrentLocalUser is not null;
    public bool HasLocalCharacter => CurrentLocalCharacter is not null;
    public OId<UserModel> UserId => LocalUserIdO.ValOr(default);
    public OId<CharacterModel> CharacterId => LocalCharacterIdO.ValOr(default);
    public Option<IUser> LocalUserO => new(CurrentLocalUser);
    public Option<ICharacter> LocalCharacterO => new(CurrentLocalCharacter);
    public Option<OId<UserModel>> LocalUserIdO => CurrentLocalUser is { } user ? new(user.UserId) : default;
    public Option<OId<CharacterModel>> LocalCharacterIdO =>
        CurrentLocalCharacter is { } character ? new(character.Id) : default;
    public SubEvent<Option<IUser>> OnUserChanged { get; } = new();
    public SubEvent<Option<ICharacter>> OnCharacterChanged { get; } = new();
    public SubEvent<UserRole[]> OnRolesChanged { get; } = new();

    public bool HasUserRole(UserRole role) => CurrentLocalUser?.HasRole(role) ?? IsCached(role);

    private void AnnounceUserAndCharacter()
    {
        OnUserChanged.Invoke(LocalUserO);
        OnCharacterChanged.Invoke(LocalCharacterO);
    }

    private bool IsCached(UserRole role) => Array.IndexOf(_roles, role) >= 0;
}
