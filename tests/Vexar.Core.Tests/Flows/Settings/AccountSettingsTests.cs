namespace Vexar.Core.Tests;

/// <summary>Which of the account's rows a logged-in player without roles is offered.</summary>
public sealed class AccountSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();

    public AccountSettingsTests()
    {
        _ = new UiStage(_host, _presence, new ServerConnectionSystem(ServerTarget.Dev));
        _presence.SetUserAndInitCharacter(new UserBlock(new() { Id = new("u") }), new() { Name = "Morgana" });
    }

    public void Dispose() => _host.Dispose();

    // The quack always; the name, the promo code and logging out, and the danger zone's three rows, only where the
    // opener allows account actions.
    [Theory]
    [InlineData(true, "title action title button_label action action title action action action")]
    [InlineData(false, "title action")]
    public void A_player_without_roles_sees_the_account_only_where_account_actions_are_allowed(
        bool accountActions,
        string expected
    )
    {
        var rows = new AccountCat(
            new AccountCatActionHandler(() => { }),
            new AccountCatCheatItemHandler(),
            new(true, true, true, accountActions)
        )
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .Select(row => $"{row}")
            .Where(kind => kind != "spacer");

        Assert.Equal(expected + " app_info", string.Join(" ", rows));
    }
}
