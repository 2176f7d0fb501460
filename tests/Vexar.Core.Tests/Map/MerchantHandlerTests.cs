/*
 * Runs StorePlayableHandler on a merchant playable and then steps back out of the store it opened.
 * The constructor passes SystemSet.Start a set of stubs that note what reaches them: opened store
 * models go to _opened, and screen calls go to _steps in the order they happen. Conclusions come
 * through the callback handed to Handle and land in _conclusions. The stubs answer on the spot, so
 * the test can check the results right after each call without waiting.
 */
namespace Vexar.Core.Tests;

public sealed class MerchantHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<StoreNavNode.Model> _opened = [];
    private readonly List<string> _steps = [];
    private readonly List<PlayableConclusion> _conclusions = [];

    public MerchantHandlerTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        // One deployment serves for the whole test: the PullStore stub hands it to the request
        // before returning, so the store is there while Handle is still running.
        var store = new StoreDeployment();
        SystemSet.Start(
            content,
            Stub.Of<ISharedUserHeaderUi>(("SetStyle", () => { })),
            Stub.Of<ILocRepo>(("Get", (LocId id) => $"said {id.Code}")),
            Stub.Of<IDeviceLocalTime>(("UtcNow", DateTime.UnixEpoch)),
            Stub.Of<IUiTransit>(("Show", () => default(Transition))),
            Stub.Of<ISharedWallpaperUi>(
                ("Do", () => _steps.Add("wallpaper")),
                ("End", () => _steps.Add("no wallpaper"))
            ),
            Stub.Of<IAppFlow>(
                ("Store", null!),
                ("DefaultStart", default(FlowPipeStartSet)),
                ("DefaultEnd", default(FlowPipeEndSet))
            ),
            Stub.Of<IAppNavigator>(
                ("Append", (object _, object model, object _) => _opened.Add((StoreNavNode.Model)model)),
                ("Clear", () => _steps.Add("cleared"))
            ),
            Stub.Of<IStoreApi>(
                (
                    "PullStore",
                    (
                        Id<StoreDeployment> _,
                        LocalStoreBundle[] _,
                        OId<CharacterModel> _,
                        IFailableRequest<StoreDeployment> r
                    ) => r.Respond(store)
                )
            ),
            Stub.Of<IAlertUi>(("Do", () => _steps.Add("alert"))),
            Stub.Of<ISharedLoadingUi>(
                (
                    "Do",
                    (LoadingUiStyle _, Action loaded) =>
                    {
                        // Calling back inside Do makes loading finish at once, so what the handler
                        // does after loading has run by the time Handle returns.
                        loaded();
                        return (IUiToken)null!;
                    }
                ),
                ("End", () => _steps.Add("loaded"))
            )
        );
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_merchant_without_a_pin_opens_its_store_untitled_and_leaving_it_ends_the_playable()
    {
        var character = Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("me")),
            ("LocalShoppe", Stub.Of<ICharacterLocalShoppe>(("GetLocalStoreBundles", Array.Empty<LocalStoreBundle>())))
        );
        new StorePlayableHandler().Handle(
            new TravelingMerchantPlayableModel(),
            new PlayableSession<TravelingMerchantPlayableModel>(new("s1"), new()),
            Interactions.Seeded(character),
            new(_conclusions.Add)
        );

        // Assert.Single also guards against the store being pushed twice. No title override goes
        // together with the title background still being shown, and the back button carries the
        // exit icon.
        var store = Assert.Single(_opened);
        Assert.Equal(
            (ScreenPos.Right, false, true, UiGoBackIconStyle.Exit),
            (store.Dir, store.TitleOverride.HasVal, store.ShowTitleBg, store.GoBack.IconStyle)
        );
        // Opening the store must not conclude the playable; the End checked below can then only
        // come from going back.
        Assert.Empty(_conclusions);

        var answered = false;
        // Plays the player leaving: the request passed in sets answered once the store's back
        // handler responds to it.
        store.GoBack.OnGoBack.Val(new(() => answered = true));
        // The list is compared once, after leaving, so it fixes the order across opening and
        // leaving together. An "alert" entry anywhere would fail it too.
        Assert.Equal(["loaded", "wallpaper", "no wallpaper", "cleared"], _steps);
        Assert.True(answered);
        Assert.Equal([PlayableConclusion.End], _conclusions);
    }
}
