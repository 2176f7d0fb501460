using System.Collections;

namespace Vexar.Core.Web;

/// <summary>Lets the login and the logout say who is playing.</summary>
[ResolvableAsStatic]
public interface IUserPresenceCanSet : IUserPresence
{
    /// <summary>Replaces any current user, and builds the live character from its document.</summary>
    void SetUserAndInitCharacter(IUser user, CharacterModel characterM);

    void ClearUser();
}

/// <summary>
/// A presence whose set can also be taken in steps, for the login, which spreads them over frames behind its loading
/// screen. Until the last step is done no user is set, and a sequence left unfinished sets none.
/// </summary>
internal interface IUserPresenceCanSetInSteps
{
    IEnumerable SetUserAndInitCharacterInSteps(IUser user, CharacterModel characterM);
}
