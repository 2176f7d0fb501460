namespace Vexar.Core.Web;

/// <summary>Lets the login and the logout say who is playing.</summary>
[ResolvableAsStatic]
public interface IUserPresenceCanSet : IUserPresence
{
    /// <summary>Replaces any current user, and builds the live character from its document.</summary>
    void SetUserAndInitCharacter(IUser user, CharacterModel characterM);

    void ClearUser();
}
