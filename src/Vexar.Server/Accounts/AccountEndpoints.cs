using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>Registering, logging in and out, and deleting an account.</summary>
internal sealed class AccountEndpoints(
    Accounts accounts,
    Places places,
    Players players,
    PushHub push,
    TimeProvider clock
)
{
    // A player makes one account, and logs in a few times a day; a guess of a password or a flood of accounts is
    // slowed down to where it does no harm, and the hashing of passwords cannot tie the server up.
    private readonly Tries _registrations = new(clock, most: 20, TimeSpan.FromHours(1));
    private readonly Tries _logins = new(clock, most: 60, TimeSpan.FromMinutes(1));

    // Wrong passwords are counted for the source that sends them and for the account they are tried on. Either count
    // holds back a source that the account has never come in from; neither holds back its owner at a place of its own,
    // so that a stranger's guesses cannot lock the owner out. A place of the owner's own is held back only by the
    // wrong passwords tried on the account from that place, so that someone guessing there is slowed as a stranger is.
    private readonly Tries _wrongFromSource = new(clock, most: 10, TimeSpan.FromMinutes(15));
    private readonly Tries _wrongForAccount = new(clock, most: 10, TimeSpan.FromMinutes(15));
    private readonly Tries _wrongAtPlace = new(clock, most: 10, TimeSpan.FromMinutes(15));

    public void Map(ApiRoutes api)
    {
        api.MapAsync($"POST {AuthApi.RegisterWithEmail}", Access.Anyone, Register);
        api.MapAsync($"POST {AuthApi.LoginWithEmail}", Access.Anyone, LogIn);
        api.MapAsync($"GET {AuthApi.LoginWithToken}", Access.Player, Renew);
        api.Map($"POST {AuthApi.Logout}", Access.Player, LogOut);
        api.Map($"DELETE {GameApi.User}/{{user_id}}", Access.Player, Delete);

        // A 401 would make the game try to register instead.
        const string unverifiable = "This server cannot verify that sign-in. Please use an e-mail address.";
        Refuse($"POST {AuthApi.LoginWithApple}", unverifiable, InvalidAppleId);
        Refuse($"POST {AuthApi.RegisterWithApple}", unverifiable, InvalidAppleId);
        Refuse($"POST {AuthApi.LoginWithGoogle}", unverifiable, InvalidGoogleId);
        Refuse($"POST {AuthApi.RegisterWithGoogle}", unverifiable, InvalidGoogleId);
        Refuse(
            $"GET {GameApi.RecoveryEmail}",
            "This server sends no e-mail. Its operator can set a new password.",
            VexarError
        );

        const string friends = GameApi.User + "/{user_id}/social_connections";
        api.Map(
            $"GET {friends}",
            Access.Player,
            call => new UserSocialConnectionsModel { Id = new($"{call.Account.Id}") }
        );
        foreach (var method in new[] { "POST", "DELETE" })
            api.Map(
                $"{method} {friends}",
                Access.Player,
                _ => throw Refusal.Invalid("This server keeps no lists of friends.")
            );

        void Refuse(string route, string why, VexarApiErrorType type) =>
            api.Map(route, Access.Anyone, _ => throw Refusal.Invalid(why, type));
    }

    private static string SourceOf(ApiCall call) => Places.SourceOf(call.Http.Connection.RemoteIpAddress);

    private async Task<object> Register(ApiCall call)
    {
        var source = SourceOf(call);
        _registrations.Take(source);
        var body = call.Body<Registration>();
        // The game sends the address as the user name: its character is then named as the operator's are.
        var wanted = new NewAccount(body.Email, body.Password);
        if (Accounts.Normalize(body.Username) != Accounts.Normalize(body.Email))
            wanted = wanted with { Username = body.Username };
        // Made whole or not at all, so that a sign-up that fails leaves no account to be told the address is taken.
        var token = "";
        var account = accounts.Create(
            wanted,
            made =>
            {
                places.Note(made, source);
                token = accounts.IssueToken(made);
            }
        );
        return await Describe(account, () => token);
    }

    private async Task<object> LogIn(ApiCall call)
    {
        var source = SourceOf(call);
        _logins.Take(source);
        var body = call.Body<LoginCredentials>();
        var email = Accounts.Normalize(body.Email ?? "");
        // No account has a longer one, and the counts of wrong passwords below would keep each whole.
        if (email.Length > Accounts.MostInAnAddress)
            throw Refusal.Invalid("That is not an e-mail address.");
        // A source holds no space, so the two cannot run into each other.
        var atPlace = $"{source} {email}";
        // Each guess is counted as wrong before its password is checked, and given back once it is found right, so
        // that guesses sent at once are each held to the bound rather than all checked against it before any counts.
        (Tries Tries, string Key)[] judging = places.IsKnown(email, source)
            ? [(_wrongAtPlace, atPlace)]
            : [(_wrongFromSource, source), (_wrongForAccount, email)];
        var held = new List<(Tries Tries, string Key, DateTimeOffset At)>();
        try
        {
            foreach (var (tries, key) in judging)
                held.Add((tries, key, tries.Hold(key)));
        }
        catch (Refusal)
        {
            held.ForEach(each => each.Tries.Forgive(each.Key, each.At));
            throw;
        }
        Account account;
        try
        {
            account = accounts.CheckPassword(email, body.Password ?? "");
        }
        catch (Refusal)
        {
            // The counts that did not judge this guess count it now.
            foreach (
                var (tries, key) in new[]
                {
                    (_wrongFromSource, source),
                    (_wrongForAccount, email),
                    (_wrongAtPlace, atPlace),
                }
            )
                if (!held.Exists(each => each.Tries == tries))
                    tries.Count(key);
            throw;
        }
        held.ForEach(each => each.Tries.Forgive(each.Key, each.At));
        places.Note(account, source);
        // Only once the character is read: one that cannot be read fails the log-in by name before anything changes,
        // so the other device stays in, and the log-in saved there still works once the server's operator mends it.
        return await Describe(
            account,
            () =>
            {
                push.Publish(account, new ForceLogoutEvent("This account has logged in somewhere else."));
                push.Unenroll(account);
                return accounts.IssueToken(account);
            }
        );
    }

    private async Task<object> Renew(ApiCall call)
    {
        // A token that was carried off may be renewed anywhere, so only a right password makes a place the owner's.
        accounts.ExtendToken(call.Account);
        return await Describe(call.Account, () => ApiRoutes.TokenOf(call.Http));
    }

    private object LogOut(ApiCall call)
    {
        accounts.EndToken(call.Account);
        push.Unenroll(call.Account);
        push.Forget(call.Account);
        return ApiRoutes.Done;
    }

    private object Delete(ApiCall call)
    {
        accounts.Delete(call.Account);
        players.Forget(call.Account);
        push.Unenroll(call.Account);
        push.Forget(call.Account);
        return ApiRoutes.Done;
    }

    /// <summary>The user and their character, with the token that <paramref name="token"/> gives once the character is read.</summary>
    private async Task<UserModel> Describe(Account account, Func<string> token)
    {
        var given = "";
        var character = await players.Change(
            account,
            player =>
            {
                // In the player's turn, so that no change comes between: the character sent holds whatever news was
                // kept for the next enrolment.
                push.Forget(account);
                given = token();
                return player.Character;
            },
            Wire.Copy,
            "A log-in, sign-up or renewal",
            parts: []
        );
        return new()
        {
            Id = account.Id,
            Email = account.Email,
            AccessToken = new(given.Some()),
            Roles = account.Roles,
            Profile = new() { DisplayName = account.Username },
            Characters = [character],
        };
    }

    private sealed record Registration(string Username, string Email, string Password);
}
