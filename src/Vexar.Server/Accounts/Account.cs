/*
 * Carries one account's identity and roles and checks requests against them: a role check answers
 * true or false, while a mismatched id throws.
 */
namespace Vexar.Server;

/// <summary>A user of the server, who has exactly one character.</summary>
public sealed record Account(
    OId<UserModel> Id,
    string Email,
    string Username,
    UserRole[] Roles,
    OId<CharacterModel> CharacterId
)
{
    /// <summary>
    /// A Dev also passes the Tester check, but a Tester fails the Developer one; any other access,
    /// a newly added value included, passes whatever the roles.
    /// </summary>
    internal bool Has(Access access) =>
        access switch
        {
            Access.Developer => Roles.Contains(UserRole.Dev),
            Access.Tester => Roles.Contains(UserRole.Dev) || Roles.Contains(UserRole.Tester),
            _ => true,
        };

    internal void MustBe(OId<UserModel> user)
    {
        if (user != Id)
            throw new Refusal(401, InvalidToken, "The token is not that user's.");
    }

    internal void MustOwn(OId<CharacterModel> character)
    {
        if (character != CharacterId)
            throw Refusal.Forbidden("That character is someone else's.");
    }
}
