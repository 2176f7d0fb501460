namespace Vexar.Core.Tests;

/// <summary>The settings' Check for Resources, as the asset service answers it.</summary>
public sealed class ResourceUpdateTests : IDisposable
{
    private const long Size = 2_500_000;

    // What the alert of a failure that is no server's says: one of the error messages, picked at random, so each
    // seeded run tells its own.
    private const string Spirits = "The spirits dropped your call.";
    private const string Veil = "Something went wrong beyond the veil.";

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _asked = [];
    private int _answered;

    public ResourceUpdateTests()
    {
        _stage = new(_host);
        Resolve
            .Find<ILocRepo>()!
            .SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    // The size told is the one the service gave, nothing to fetch included, and the content is fetched only once the
    // player agrees; a failure of either call is told, and the row is answered once whatever was told has been
    // dismissed.
    [Theory]
    [InlineData(Size, false, "Yes", false, "size of core,download core", "dlSize: 2.5 mb", "resource update complete!")]
    [InlineData(Size, false, "No", false, "size of core", "dlSize: 2.5 mb", null)]
    [InlineData(0L, false, "No", false, "size of core", "dlSize: 0 bytes", null)]
    [InlineData(Size, false, "Yes", true, "size of core,download core", "dlSize: 2.5 mb", Spirits)]
    [InlineData(Size, true, null, false, "size of core", null, Veil)]
    public void The_size_is_asked_of_the_asset_service_and_the_content_fetched_on_yes(
        long size,
        bool sizeFails,
        string? answer,
        bool downloadFails,
        string asked,
        string? question,
        string? told
    )
    {
        Check(sizeFails, downloadFails, size);

        if (question is null)
            Assert.Empty(Open<PopUpChoiceViewController>());
        else
        {
            var choice = Single<PopUpChoiceViewController>();
            Assert.Equal("Resource Update", choice._titleText.Text);
            Assert.Equal(question, choice._bodyText.Text);
            _host.Choose(answer!);
        }
        Assert.Equal(asked, string.Join(",", _asked));

        if (told is null)
            Assert.Empty(Open<PopUpAlertViewController>());
        else
        {
            var alert = Single<PopUpAlertViewController>();
            Assert.Equal(told, alert._messageText.Text);
            Assert.Equal(0, _answered);
            alert.OnDismissClicked();
            _host.Wait(1);
        }
        Assert.Equal(1, _answered);
        Assert.Empty(Open<PopUpLoadingViewController>());
        Assert.Empty(_host.Errors);
    }

    // The success alert's emblem goes back to its pool as the alert is dismissed, so the next success shows it again.
    [Fact]
    public void The_success_alert_gives_its_emblem_back_as_it_is_dismissed()
    {
        var shown = new List<IEmblemWidget>();
        for (var run = 0; run < 2; run++)
        {
            Check(sizeFails: false, downloadFails: false);
            _host.Choose("Yes");
            shown.Add(Assert.Single(Scenes.FindAll<IEmblemWidget>()));
            Single<PopUpAlertViewController>().OnDismissClicked();
            _host.Wait(1);
        }
        Assert.Same(shown[0], shown[1]);
        Assert.Equal(2, _answered);
        Assert.Empty(_host.Errors);
    }

    private void Check(bool sizeFails, bool downloadFails, long sizeToFetch = Size)
    {
        var handler = new AppCatActionHandler
        {
            GetDownloadSize = label =>
            {
                _asked.Add($"size of {label}");
                var size = new AssetHandle<long>(label);
                if (sizeFails)
                    size.Fail(new VexarException("the catalogue is unreadable"));
                else
                    size.Succeed(sizeToFetch);
                return size;
            },
            Download = label =>
            {
                _asked.Add($"download {label}");
                var keys = new AssetHandle<List<string>>(label);
                if (downloadFails)
                    keys.Fail(new VexarException("the disk is full"));
                else
                    keys.Succeed(["Textures/a"]);
                return keys;
            },
        };
        handler.CheckAddressables(new Request(() => _answered++));
        _host.Wait(1);
    }

    private static T Single<T>()
        where T : PooledViewBehaviour => Assert.Single(Open<T>());

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];
}
