using System.Net;

namespace Vexar.Core.Tests;

/// <summary>How a failure becomes an alert's title, message and style, and what closing one does in turn.</summary>
public sealed class AlertFactoryTests : IDisposable
{
    private static readonly HttpRequestMessage Call = new(HttpMethod.Post, "http://localhost/game/thing");

    private readonly HeadlessHost _host = new();
    private readonly List<string> _reported = [];
    private readonly IAlertUi _alerts;
    private readonly ILocRepo _texts;

    public AlertFactoryTests()
    {
        _ = new UiStage(_host);
        var content = Resolve.Find<IContentRepo>()!;
        _texts = Resolve.Find<ILocRepo>()!;
        _texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        _alerts = Resolve.Find<IAlertUi>()!;
        Resolve
            .Find<IAnalyticsReporter>()!
            .Catch((PopUpAlertFailureOccurredEvent failure) => _reported.Add(failure.AlertFailure | ""));
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<int, VexarApiErrorType, string, string, string> ServerFailures =>
        new()
        {
            // The version's own error outweighs the maintenance status in the words, and both ask for maintenance.
            {
                503,
                VexarApiErrorType.ClientVersionOutOfDate,
                "Client Out of Date",
                "Client version ",
                nameof(IAlertUi.ServerDownForMaintenanceStyle)
            },
            // An out-of-date client is told to update under any status.
            {
                400,
                VexarApiErrorType.ClientVersionOutOfDate,
                "Client Out of Date",
                "Client version ",
                nameof(IAlertUi.ServerDownForMaintenanceStyle)
            },
            {
                401,
                VexarApiErrorType.ExpiredToken,
                "Expired Token",
                "Auth Token is expired.\nPlease try restarting your app.",
                nameof(IAlertUi.ServerUnauthorizedStyle)
            },
            {
                401,
                VexarApiErrorType.UnauthorizedRoleAction,
                "Unauthorized",
                "You are not authorized to do this!",
                nameof(IAlertUi.ServerUnauthorizedStyle)
            },
            {
                503,
                VexarApiErrorType.Unknown,
                "Under Maintenance",
                "VEXAR servers are currently down for maintenance.",
                nameof(IAlertUi.ServerDownForMaintenanceStyle)
            },
            { 500, VexarApiErrorType.UnauthorizedRoleAction, "", "", nameof(IAlertUi.GenericFailureStyle) },
        };

    [Theory]
    [MemberData(nameof(ServerFailures))]
    public void AServerFailureIsToldByItsErrorFirstAndThenByItsStatus(
        int status,
        VexarApiErrorType error,
        string title,
        string message,
        string style
    )
    {
        var failure = new VexarHttpException(
            Call,
            new HttpResponseMessage((HttpStatusCode)status).Some(),
            default,
            status,
            new VexarApiError(default, default, error, null, null, default)
        );

        _alerts.Do(failure);
        _host.Wait(1);

        var alert = Assert.Single(Open());
        // Anything else falls back on the client's own failure words.
        Assert.Equal(
            title == "" ? _texts.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []) : title,
            alert._titleText.Text
        );
        // Every one of these styles counts as a failure, and is reported by its whole message.
        var told = Assert.Single(_reported);
        if (message == "")
            Assert.Contains(told, AppLocKey.Alert_ErrorMessages.Select(key => _texts.GetAsEngineKey(key, [])));
        else
            Assert.StartsWith(message, told);
        Assert.StartsWith(alert._messageText.Text, told);
        var expected = (AlertStyle)typeof(IAlertUi).GetProperty(style)!.GetValue(_alerts)!;
        Assert.Equal(expected.FrameColor, alert._titleBgImage.Color);
    }

    [Fact]
    public void ANoAnswerIsNoConnectionAndAWarningIsNotReported()
    {
        _alerts.Do(new NoResponseException(Call));
        _alerts.Do("Careful", "Mind the gap", _alerts.GenericWarningStyle);
        _host.Wait(1);

        Assert.Equal(
            [
                ("Careful", "Mind the gap"),
                ("No Connection", _texts.GetAsEngineKey(AppLocKey.Alert_BadConnection_Message, [])),
            ],
            Open().Select(alert => (alert._titleText.Text, alert._messageText.Text)).Order()
        );
        Assert.Equal([_texts.GetAsEngineKey(AppLocKey.Alert_BadConnection_Message, [])], _reported);
    }

    // Texts asked for by key fall back on the client's failure title and a general error message when the key is
    // missing; asked for as options, a missing one is left out, and a key that is there is said as it stands.
    [Fact]
    public void AMissingKeyFallsBackUnlessItWasOptional()
    {
        var missing = new LocId("no/such/text", LocIdType.UseAsCode);
        var title = AppLocKey.Alert_ClientFail_Title.ToEngineLocKey();
        _alerts.Do(missing, missing, _alerts.GenericWarningStyle);
        _alerts.Do(missing.Some(), title.Some(), _alerts.GenericWarningStyle);
        _host.Wait(1);

        var fallen = _texts.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []);
        var shown = Open().Select(alert => (alert._titleText.Text, alert._messageText.Text)).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.Contains(("", fallen), shown);
        var (fellBackTitle, fellBackMessage) = Assert.Single(shown, pair => pair.Item1 != "");
        Assert.Equal(fallen, fellBackTitle);
        Assert.Contains(fellBackMessage, AppLocKey.Alert_ErrorMessages.Select(key => _texts.GetAsEngineKey(key, [])));
    }

    // A style that counts as a failure reports the message, else the title, else that nothing was said.
    [Theory]
    [InlineData("Too many", "Only three a day", "Only three a day")]
    [InlineData("Too many", null, "Too many")]
    [InlineData(null, null, "unknown")]
    public void AFailureIsReportedByItsMessageElseItsTitle(string? title, string? message, string reported)
    {
        _alerts.Do(title, message, _alerts.LimitExceededStyle);

        Assert.Equal([reported], _reported);
    }

    // The nine styles with their emblems, sounds, colour and whether analytics hears of them. The dial's failure is
    // told with the success sound, and the limit's pictures are the list spelled "Limited".
    [Theory]
    [InlineData(nameof(IAlertUi.GenericSuccessStyle), "ClientSuccessEmblems", "UiSuccessGeneric", "HappyGreen", false)]
    [InlineData(nameof(IAlertUi.GenericWarningStyle), "ClientFailureEmblems", "UiAlertGeneric", "WarningYellow", false)]
    [InlineData(nameof(IAlertUi.GenericFailureStyle), "ServerFailureEmblems", "UiAlertGeneric", "ScaryRed", true)]
    [InlineData(
        nameof(IAlertUi.ZedozDialFailStyle),
        "ZedozDialFailEmblems",
        "UiSuccessGeneric",
        "WarningYellow",
        false
    )]
    [InlineData(
        nameof(IAlertUi.InsufficientFundsStyle),
        "InsufficientFundsEmblems",
        "UiAlertGeneric",
        "WarningYellow",
        false
    )]
    [InlineData(nameof(IAlertUi.LimitExceededStyle), "LimitedExceededEmblems", "UiAlertGeneric", "ScaryRed", true)]
    [InlineData(
        nameof(IAlertUi.ServerNoResponseStyle),
        "ServerFailureNoResponseEmblems",
        "UiAlertGeneric",
        "ScaryRed",
        true
    )]
    [InlineData(
        nameof(IAlertUi.ServerDownForMaintenanceStyle),
        "ServerFailureDownForMaintenanceEmblems",
        "UiAlertGeneric",
        "WarningYellow",
        true
    )]
    [InlineData(
        nameof(IAlertUi.ServerUnauthorizedStyle),
        "ServerFailureUnauthorizedEmblems",
        "UiAlertGeneric",
        "WarningYellow",
        true
    )]
    public void EachStyleHasItsEmblemsSoundsColourAndCount(
        string style,
        string emblems,
        string sounds,
        string colour,
        bool isFailure
    )
    {
        var resources = Resolve.Find<IAppResourceRepo>()!;
        var made = (AlertStyle)typeof(IAlertUi).GetProperty(style)!.GetValue(_alerts)!;
        var sprites = (AppSpriteArray)typeof(IAppSpriteRepo).GetProperty(emblems)!.GetValue(resources.Sprites)!;
        var audio = (AppAudioArray)typeof(IAppAudioRepo).GetProperty(sounds)!.GetValue(resources.Audio)!;
        var color = (Color)typeof(Palette).GetField(colour)!.GetValue(null)!;

        Assert.Equal(sprites.Id, made.EmblemSprites.Id);
        Assert.Equal(audio.Id, made.AlertSounds.Id);
        Assert.Equal((color, color), (made.FrameColor, made.PipColor));
        Assert.Equal(isFailure, made.ConsiderAsFailureForAnalytics);
    }

    // A style is what it was made with: five read-only fields in the order its one constructor takes them.
    [Fact]
    public void AStyleHoldsWhatItWasMadeWithAndNothingElse()
    {
        var fields = typeof(AlertStyle).GetFields(
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance
        );

        Assert.Equal(
            ["EmblemSprites", "AlertSounds", "FrameColor", "PipColor", "ConsiderAsFailureForAnalytics"],
            fields.Where(field => field.IsInitOnly).Select(field => field.Name)
        );
        Assert.Equal(fields.Length, typeof(AlertStyle).GetProperties().Length + fields.Length);
        var made = Assert.Single(typeof(AlertStyle).GetConstructors());
        Assert.Equal(fields.Select(field => field.FieldType), made.GetParameters().Select(p => p.ParameterType));
    }

    // The dismissal runs last, once the blocker, the wallpaper and the alert itself have all been told to close.
    [Fact]
    public void ClosingAnAlertTwiceRunsItsDismissalOnceAfterEverythingItOpenedHasGone()
    {
        var stillOpen = new List<int>();
        _alerts.Do(
            "Done",
            "It worked",
            _alerts.GenericSuccessStyle,
            () =>
                stillOpen.Add(
                    Showing<PopUpCastBlockViewController>()
                        + Showing<PopUpWallpaperViewController>()
                        + Showing<PopUpAlertViewController>()
                )
        );
        _host.Wait(1);
        var alert = Assert.Single(Open());
        Assert.Equal(1, Showing<PopUpCastBlockViewController>());
        Assert.Equal(1, Showing<PopUpWallpaperViewController>());

        alert.OnDismissClicked();
        alert.OnDismissClicked();
        _host.Wait(1);

        Assert.Equal([0], stillOpen);
        Assert.Empty(Open());
        Assert.Empty(_reported);
        Assert.Empty(_host.Errors);
    }

    // A failure with words of its own says them, under the title its kind gives.
    [Fact]
    public void AFailureWithItsOwnTextIsToldInIt()
    {
        _alerts.Do(new PermissionVexarException(PermissionType.Location, PermissionFailCause.Timeout));
        _host.Wait(1);

        var alert = Assert.Single(Open());
        Assert.Equal(_texts.GetAsEngineKey(AppLocKey.Alert_ClientFail_Title, []), alert._titleText.Text);
        Assert.Equal(_texts.GetAsEngineKey("permission/error/timeout", []), alert._messageText.Text);
    }

    // An emblem that the pools could not lend held nothing, so closing has nothing to give back and says nothing of it.
    [Fact]
    public void ClosingAnAlertWhoseEmblemCouldNotBeLentGivesNothingBack()
    {
        var widgets = (AppWidgetRepo)Resolve.Find<IAppResourceRepo>()!.Widgets;
        widgets.EmblemSprite = new(new AssetId<EmblemSpriteWidget>("nowhere", Folders.Widget.Some()), null!);
        _alerts.Do("Done", "It worked", _alerts.GenericSuccessStyle);
        _host.Wait(1);

        Assert.Single(Open()).OnDismissClicked();
        _host.Wait(1);

        Assert.Empty(Open());
        Assert.DoesNotContain(_host.Errors, entry => entry.Message.StartsWith("AssetPoolResult::Dispose"));
    }

    // Open and not on its way out.
    private static int Showing<T>()
        where T : PooledViewBehaviour =>
        Scenes.FindAll<T>().Count(view => view.Id.HasVal && view.Transitor.OnCurrentTransitionFinished.IsNone);

    private static PopUpAlertViewController[] Open() =>
        [.. Scenes.FindAll<PopUpAlertViewController>().Where(view => view.Id.HasVal)];
}
