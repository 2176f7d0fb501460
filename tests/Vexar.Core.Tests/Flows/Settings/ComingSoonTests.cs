/*
 * Calls the change-password and migrate-account handlers on a headless stage whose presence system
 * holds a signed-in user and character. The handler gets a request that counts its answers, the
 * host is stepped so that the alert opens, and the alert is then dismissed to see the count move.
 * The repositories are resolved only after the constructor has built the stage.
 */
namespace Vexar.Core.Tests;

/// <summary>The account operations still to come say so, change nothing, and hold the row until the player has read it.</summary>
public sealed class ComingSoonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();

    public ComingSoonTests()
    {
        _ = new UiStage(_host, _presence);
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var content = Resolve.Find<IContentRepo>()!;
        // The expected messages are English text, so the first localization set in the content has
        // to be one that yields it.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, "Changing Passwords is still work-in-progress, but coming soon.")]
    [InlineData(true, "Migrating Accounts is still work-in-progress, but coming soon.")]
    public void Each_says_it_is_coming_soon_and_answers_the_row_once_dismissed(bool migrate, string message)
    {
        var handler = new AccountCatActionHandler(() => { });
        var answered = 0;
        if (migrate)
            handler.MigrateAccount(new Request(() => answered++));
        else
            handler.ChangePassword(new Request(() => answered++));
        _host.Wait(1);

        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Equal(
            (Resolve.Find<ILocRepo>()!.GetAsEngineKey("common/coming_soon_title", []), message),
            (alert._titleText.Text, alert._messageText.Text)
        );
        // Zero here and one after the dismissal shows that opening the alert does not answer the
        // row.
        Assert.Equal(0, answered);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, answered);
        Assert.Equal("Morgana", _presence.CurrentLocalCharacter!.Stats.Name);
        Assert.Empty(_host.Errors);
    }
}
