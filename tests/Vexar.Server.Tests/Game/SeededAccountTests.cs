/*
 * Checks the accounts that settings seed: the tester's login gets every role listed below, the
 * player's only User, and settings without logins give no account at all.
 */
namespace Vexar.Server.Tests;

public sealed class SeededAccountTests : GameTest
{
    private protected override IReadOnlyList<NewAccount> Seeded =>
        SeededAccounts.From(
            new()
            {
                QuickDevEmail = "tester@example.com",
                QuickDevPassword = Password,
                PlayerEmail = "player@example.com",
                PlayerPassword = Password,
            }
        );

    [Fact]
    public async Task The_tester_has_both_roles_the_player_none_and_a_restart_makes_neither_again()
    {
        // Both logins come after the restart, so the exact role lists below would show a role
        // granted a second time.
        await Restart();

        var (tester, player) = (await LogIn("tester"), await LogIn("player"));
        Assert.Equal([UserRole.User, UserRole.Tester, UserRole.Dev], tester.User.Roles);
        Assert.Equal([UserRole.User], player.User.Roles);
        var pin = new { CharacterId = player.Id, LifeTime = 60 };
        Assert.Equal(403, await player.Status($"POST {GameApi.DevPins}", pin));
    }

    [Fact]
    public void Settings_without_a_login_seed_nothing() => Assert.Empty(SeededAccounts.From(new()));
}
