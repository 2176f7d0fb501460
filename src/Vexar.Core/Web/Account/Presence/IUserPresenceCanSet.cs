using System.Collections;

namespace Vexar.Core.Web;

/// <summary>Lets the login and the logout say who is playing.</summary>
[ResolvableAsStatic]
public interface IUserPresenceCanSet : IUserPresence
{
    /// <summary>Replaces any current user, and builds the live character from its document.</summary>
    void SetUserAndInitCharacter(IUser user, CharacterModel characterM);

    /// <summary>
    /// The same, in steps, for a caller that spreads them over frames behind a loading screen. Until the last step is
    /// done no user is set, and a sequence left unfinished sets none.
    /// </summary>
    IEnumerable SetUserAndInitCharacterInSteps(IUser user, CharacterModel characterM);
    void ClearUser();
}
