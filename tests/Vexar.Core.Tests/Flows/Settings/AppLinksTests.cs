namespace Vexar.Core.Tests;

/// <summary>
/// The App settings' more-resources rows and actions: the pages they open and the help that is still to come.
/// </summary>
public sealed class AppLinksTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly List<string> _opened = [];

    public AppLinksTests()
    {
        _ = new UiStage(_host, new ServerConnectionSystem(ServerTarget.Production), new DummyPlayerPrefsSystem());
        Application.AddressOpened += address => _opened.Add(address.AbsoluteUri);
    }

    public void Dispose()
    {
        _host.Dispose();
        BuildSettings.Current = _settings;
    }

    // Each link goes to the browser as this build names it; one it leaves empty opens nothing.
    [Theory]
    [InlineData("discord", "https://discord.example/invite")]
    [InlineData("tos", "https://vexar.example/terms")]
    [InlineData("privacy", "https://vexar.example/privacy")]
    [InlineData("discord", "")]
    [InlineData("privacy", "")]
    public void A_link_opens_the_address_this_build_names(string link, string address)
    {
        BuildSettings.Current = link switch
        {
            "discord" => _settings with { DiscordLink = address },
            "tos" => _settings with { TermsOfServiceLink = address },
            _ => _settings with { PrivacyPolicyLink = address },
        };
        var handler = new AppCatActionHandler();
        Action open = link switch
        {
            "discord" => handler.JoinDiscord,
            "tos" => handler.ShowTermsOfService,
            _ => handler.ShowPrivacyPolicy,
        };

        open();
        _host.Wait(1);

        Assert.Equal(address == "" ? [] : [address], _opened);
        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
    }

    // A resource row answers its press first, so it is not left busy, and then opens the page of its own title; the
    // Discord row wears the Discord logo.
    [Theory]
    [InlineData("discord", "https://discord.example/invite")]
    [InlineData("tos", "https://vexar.example/terms")]
    [InlineData("privacy", "https://vexar.example/privacy")]
    public void A_resource_row_answers_then_opens_its_own_page(string row, string address)
    {
        BuildSettings.Current = _settings with
        {
            DiscordLink = "https://discord.example/invite",
            TermsOfServiceLink = "https://vexar.example/terms",
            PrivacyPolicyLink = "https://vexar.example/privacy",
        };
        var button = new AppCat(new AppCatActionHandler(), new(true, true, true, true))
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new(() => { }, _ => { }, () => { })
            )
            .OfType<ActionWidget.Virtual>()
            .Single(button => button.M.Title == $"settings/more_resources/{row}".ToEngineLocKey());

        button.M.OnSelect(new Request(() => _opened.Add("answered")));
        _host.Wait(1);

        Assert.Equal(["answered", address], _opened);
        Assert.Equal(row == "discord", button.M.Icon.HasVal);
    }

    // Support and the questions asked most are not written yet, and say so as a failure would.
    [Theory]
    [InlineData(true, "sorry, support coming soon :)")]
    [InlineData(false, "sorry, faq coming soon :)")]
    public void Support_and_the_questions_say_they_are_coming(bool support, string message)
    {
        var handler = new AppCatActionHandler();
        if (support)
            handler.ShowSupport();
        else
            handler.ShowFaq();
        _host.Wait(1);

        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        Assert.Equal(("todo", message), (alert._titleText.Text, alert._messageText.Text));
        Assert.Equal(Resolve.Find<IAlertUi>()!.GenericFailureStyle.FrameColor, alert._titleBgImage.Color);
        Assert.Empty(_opened);
    }
}
