namespace Vexar.Server;

/// <summary>
/// The two accounts that the build's settings name for trying the game: a tester with every tool, whose login the
/// login screen fills in, and a plain player with none.
/// </summary>
public static class SeededAccounts
{
    public static IReadOnlyList<NewAccount> From(BuildSettings settings)
    {
        var accounts = new List<NewAccount>();
        if (settings.QuickDevEmail != "" && settings.QuickDevPassword != "")
            accounts.Add(
                new(settings.QuickDevEmail, settings.QuickDevPassword)
                {
                    Roles = [UserRole.Tester, UserRole.Dev],
                    IsOnboarded = true,
                }
            );
        if (settings.PlayerEmail != "" && settings.PlayerPassword != "")
            accounts.Add(new(settings.PlayerEmail, settings.PlayerPassword) { IsOnboarded = true });
        return accounts;
    }
}
