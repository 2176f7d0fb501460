using System.Collections;

namespace Vexar.Core.Web;

/// <summary>A user and a bare character, with nothing pushed, listened for or remembered on the device.</summary>
public sealed class MinimalUserPresenceSystem : UserPresenceBase, IUserPresenceCanSet, ISystemHasInit
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void SetUserAndInitCharacter(IUser user, CharacterModel characterM) =>
        Set(user, new CharacterBlocks(characterM, _contentRepo).AssembleMinimal(user));

    public IEnumerable SetUserAndInitCharacterInSteps(IUser user, CharacterModel characterM)
    {
        SetUserAndInitCharacter(user, characterM);
        yield break;
    }

    public void ClearUser() => Set(null, null);

    private void Set(IUser? user, ICharacter? character)
    {
        (CurrentLocalUser, CurrentLocalCharacter) = (user, character);
        AnnounceUserAndCharacter();
        RefreshForRoles(user?.User.Roles ?? []);
    }
}
