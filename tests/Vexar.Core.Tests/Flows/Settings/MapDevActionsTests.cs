/*
 * Runs the map actions of MapCatDevActionHandler and MapCatActionHandler on a headless host,
 * pressing the real pop-ups as a player would. The device location, the pin calls and the tile
 * provider are stubs whose functions read and write this class's fields: a test sets _override,
 * _map or a failure beforehand, and reads _spawned, _spawnedAt or _tilesCleared afterwards. Each
 * action is handed a request from Row, which counts its answers in _answered. A pop-up test starts
 * the action, waits for the view to open, acts on it, waits for it to close and then compares.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// The developers' hold on the map, with the real pop-ups and the real configuration: standing somewhere else, going
/// back to the true place, and planting a pin of a chosen playable.
/// </summary>
public sealed class MapDevActionsTests : IDisposable
{
    /// <summary>
    /// Both numbers are exact in binary, so their printed form carries no rounding.
    /// </summary>
    private static readonly Coordinate Truth = new(51.5f, -0.125f);

    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly List<string> _spawned = [];
    /// <summary>
    /// The whole state of the location stub: setting an override fills it, clearing empties it, and
    /// while it is empty Location falls back to Truth.
    /// </summary>
    private Option<Coordinate> _override;
    /// <summary>
    /// Null lets the call succeed. Both failures are looked at when the call comes, so a test can
    /// set one after construction.
    /// </summary>
    private VexarException? _pinFailure;
    private VexarException? _spawnFailure;
    /// <summary>
    /// Compared as an exact count, so a row answered twice fails just as one left waiting does.
    /// </summary>
    private int _answered;
    private int _tilesCleared;
    /// <summary>
    /// Field initialisers run before any test body, so this holds the settings as they were before
    /// the wipe test replaces the static Current.
    /// </summary>
    private readonly BuildSettings _settings = BuildSettings.Current;
    private LoopbackServer? _tileServer;
    /// <summary>
    /// Empty unless a test fills it, and a pin then stands at the device's own location.
    /// </summary>
    private Option<MapMasterController> _map;
    private readonly List<Coordinate> _spawnedAt = [];
    private readonly List<IAssetPoolResult<IEmblemWidget>> _emblems = [];

    public MapDevActionsTests()
    {
        // Members given as functions are run at the call and so see later changes to the fields.
        // The heading is a fixed value, world +Z, and the test with a map relies on it when it
        // measures how far ahead a pin stands.
        _ = new UiStage(
            _host,
            _presence,
            Stub.Of<IDozurTileProvider>(
                (nameof(IDozurTileProvider.Clear), () => _tilesCleared++),
                (nameof(IDozurTileProvider.Controllers), new DozurTileAtlas(Stub.Of<IPools>()))
            ),
            Stub.Of<IMapWorld>((nameof(IMapWorld.MapO), () => _map)),
            Stub.Of<IDeviceLocation>(
                (nameof(IDeviceLocation.TrueLocation), () => Truth),
                (nameof(IDeviceLocation.Location), () => _override.HasVal ? _override.Val : Truth),
                (nameof(IDeviceLocation.OverrideLocation), () => _override),
                (nameof(IDeviceLocation.HeadingForward), Vector3.UnitZ),
                (nameof(IDeviceLocation.SetOverrideLocation), (Coordinate at) => _override = at.Some()),
                (nameof(IDeviceLocation.ClearOverrideLocation), () => _override = default)
            ),
            Stub.Of<IPinApi>(
                (
                    nameof(IPinApi.DevPullSpawnablePins),
                    (IFailableRequest<DevSpawnablePlayableCollection> request) =>
                    {
                        // The names are handed over unsorted, so the sorted order seen in the list
                        // cannot come from this stub.
                        if (_pinFailure is { } failure)
                            request.Respond(failure);
                        else
                            request.Respond(
                                new DevSpawnablePlayableCollection
                                {
                                    Playables = [Playable("wolf_den"), Playable("bandit_camp"), Playable("shrine")],
                                }
                            );
                    }
                ),
                (
                    nameof(IPinApi.DevSpawnPin),
                    (
                        DevSpawnablePlayable playable,
                        Coordinate at,
                        int lifetime,
                        OId<CharacterModel> character,
                        IFailableRequest<PinModel> request
                    ) =>
                    {
                        // Recorded before the outcome is chosen, so a spawn that is made to fail
                        // still counts as one that was asked for.
                        _spawned.Add($"{playable.KestrumName} at {at} for {lifetime}s by {character}");
                        _spawnedAt.Add(at);
                        if (_spawnFailure is { } failure)
                            request.Respond(failure);
                        else
                            request.Respond(new PinModel());
                    }
                )
            )
        );
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    /// <summary>
    /// The server exists only if the wipe test made one. The settings are static and outlive this
    /// instance, so they are put back for whatever test runs next.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _tileServer?.Dispose();
        BuildSettings.Current = _settings;
    }

    private static DevSpawnablePlayable Playable(string name) => new() { KestrumName = name };

    private static ConfigSystem Config => (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;

    private Request Row() => new(() => _answered++);

    /// <summary>
    /// A view counts as open while its Id holds a value; a pooled view that was closed may still be
    /// found in the scene. Single makes the test fail on two open views as well as on none.
    /// </summary>
    private static T Open<T>()
        where T : PooledViewBehaviour => Assert.Single(Scenes.FindAll<T>(), view => view.Id.HasVal);

    private static string[] Offered(PopUpChoiceViewController list) =>
        [.. list.ChoiceFabs.Select(loan => loan.Fab.Val._text.Tmp.Text)];

    private static bool EmblemShown() =>
        Scenes.FindAll<EmblemSpriteWidget>().Any(emblem => emblem.SceneObject.IsActiveInHierarchy);

    // A handler whose emblems are lent by the real factory and watched here, to see each given back.
    private MapCatDevActionHandler Teleporter()
    {
        // The watcher replaces a field of this one handler, so it has to be in place before the
        // action starts, and a handler made directly is not watched.
        var handler = new MapCatDevActionHandler();
        HandlerStubs.WatchEmblems(handler, _emblems);
        return handler;
    }

    /// <summary>
    /// Passes on an empty list, so callers first assert that exactly one emblem was lent.
    /// </summary>
    private void AllEmblemsGivenBack() =>
        Assert.All(_emblems, loan => Assert.Equal(AssetPoolResultState.Invalid, loan.State));

    /// <summary>
    /// Carries a teleport through from start to end and adds one to _answered, which callers must
    /// include in their counts. The text has to be in the bracketed form. The short wait after
    /// typing lets the field take up the text before the confirm.
    /// </summary>
    private void Teleport(string text)
    {
        Teleporter().DoDevTeleport(Row());
        _host.Wait(0.5f);
        var field = Open<PopUpInputFieldViewController>();
        field._inputField.Text = text;
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);
    }

    // Hidden or not, the row tells the true place; an override stands above it, and the true place is bracketed under.
    [Theory]
    [InlineData(true, false, "lat: 51.50000, lon: -0.12500")]
    [InlineData(false, false, "<color=#78718E>hidden</color>")]
    [InlineData(false, true, "<color=#fcc44b>lat: 12.50000, lon: 40.10000</color>\n(<color=#78718E>hidden</color>)")]
    public void TheLocationRowTellsTheOverrideAboveTheTruePlaceOrItsHiding(bool show, bool overridden, string label)
    {
        // The setting governs the true place alone: in the third case it is off, and the override
        // is still told in numbers while the place in brackets reads hidden.
        Config.ActiveUserConfig.Set(Configs.ShowLocationInUi, show);
        Config.Refresh();
        if (overridden)
            _override = new Coordinate(12.5f, 40.1f).Some();

        Assert.Equal(label, new MapCatDevActionHandler().GetLocationStr());
    }

    // The pop-up takes only the bracketed form it shows as its hint; a confirmed coordinate becomes the override, and
    // the row is answered once.
    [Fact]
    public void ATeleportTakesOnlyTheBracketedFormAndStandsThePlayerThere()
    {
        Teleporter().DoDevTeleport(Row());
        _host.Wait(0.5f);
        var field = Open<PopUpInputFieldViewController>();
        var hint = AppConsts.FallbackLocation.ToInputString();
        Assert.Equal(("Teleport to Coordinate", hint), (field._titleText.Text, field._placeholderText.Text));
        // The same numbers without brackets are refused with a message, and the pop-up stays open,
        // so the corrected text goes into the same field.
        field._inputField.Text = "12.5, 40.1";
        _host.Wait(2);
        Assert.Equal("invalid coordinate, must be in format:\n" + hint, field._feedbackText.Text);
        field._inputField.Text = "(12.5, 40.1)";
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);

        Assert.Equal(new Coordinate(12.5f, 40.1f), _override.Val);
        Assert.Equal(1, _answered);
        Assert.False(EmblemShown());
        // A hidden emblem could still be on loan, so the loan itself is checked too: one was taken
        // and its state is invalid once the pop-up is gone.
        Assert.Single(_emblems);
        AllEmblemsGivenBack();
        Assert.DoesNotContain(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
        // Compared only up to the opening bracket, because what follows depends on whether the
        // true place is shown, which this test does not set.
        Assert.StartsWith(
            "<color=#fcc44b>lat: 12.50000, lon: 40.10000</color>\n(",
            new MapCatDevActionHandler().GetLocationStr()
        );
    }

    [Fact]
    public void GoingBackFromATeleportLeavesTheOverrideAsItWas()
    {
        // Set directly, without the pop-up, so that both a cleared and a replaced override would
        // differ from it at the end.
        _override = new Coordinate(1, 2).Some();
        Teleporter().DoDevTeleport(Row());
        _host.Wait(0.5f);
        // Seen while the pop-up is open, which gives the later check that it is gone its meaning.
        Assert.True(EmblemShown());
        Open<PopUpInputFieldViewController>()._back.Click();
        _host.Wait(1);

        Assert.Equal(new Coordinate(1, 2), _override.Val);
        Assert.Equal(1, _answered);
        Assert.False(EmblemShown());
        Assert.Single(_emblems);
        AllEmblemsGivenBack();
    }

    // At the true place the list offers only a teleport; away from it, also the way back, which clears the override.
    [Fact]
    public void ManagingTheLocationOffersTheWayBackOnlyWhileAwayAndItClearsTheOverride()
    {
        new MapCatDevActionHandler().DevManageLocation(Row());
        _host.Wait(0.5f);
        var list = Open<PopUpChoiceViewController>();
        Assert.Equal(["Teleport to Coordinate"], Offered(list));
        Assert.Equal(("Manage Location", $"At True Location\n{Truth}"), (list._titleText.Text, list._bodyText.Text));
        list._back.Click();
        _host.Wait(1);
        Assert.Equal(1, _answered);

        // The second of three answers: going back from the first list gave one, this teleport
        // gives another, and the return to the true place brings the count to 3.
        Teleport("(12.5, 40.1)");
        new MapCatDevActionHandler().DevManageLocation(Row());
        _host.Wait(0.5f);
        list = Open<PopUpChoiceViewController>();
        Assert.Equal(["Teleport to Coordinate", "Return to True Location"], Offered(list));
        Assert.Equal(
            $"Override Location\n{new Coordinate(12.5f, 40.1f)}\n\nTrue Location\n{Truth}",
            list._bodyText.Text
        );
        // Index 1 is the way back, as the order asserted just above shows.
        list.ChoiceFabs[1].Fab.Val.Press();
        _host.Wait(1);

        Assert.False(_override.HasVal);
        Assert.Equal(3, _answered);
        Assert.Equal($"{Truth}", new MapCatDevActionHandler().GetLocationStr());
    }

    // Without a map the pin stands where the device is, for the lifetime the settings hold, sent with the character.
    [Fact]
    public void APinIsPickedFromTheSortedListAndSpawnedAtTheDeviceForTheSetLifetime()
    {
        Config.ActiveUserConfig.Set(Configs.DevSpawnedPinLifetimeInSeconds, 90);
        Config.Refresh();
        new MapCatDevActionHandler().DoDevSpawnPin(Row());
        _host.Wait(0.5f);
        var list = Open<DevChoiceViewController>();
        // Rows that are not active in the scene are left out, so the index used below counts
        // visible rows.
        var rows = list.GetAllInChildren<DevContentExplorerElementWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToArray();
        // A row's text opens with the playable's name, followed by a colon, a space and a quote;
        // cutting there leaves the name. A row without that mark would make the range throw.
        Assert.Equal(
            ["bandit_camp", "shrine", "wolf_den"],
            rows.Select(row => row.CurrentText[..row.CurrentText.IndexOf(": '", StringComparison.Ordinal)])
        );
        Assert.Equal(0, _answered);
        // The second row in sorted order is the shrine, which the stub handed over last, so the
        // name recorded below shows that the press follows the order on screen.
        rows[1].SelectButton.OnClicked.Invoke();
        _host.Wait(1);

        Assert.Equal([$"shrine at {Truth} for 90s by {_presence.CharacterId}"], _spawned);
        Assert.Equal(1, _answered);
    }

    // Either call failing is told with its own alert, and only its dismissal answers the row.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedPinCallIsToldAndItsDismissalAnswersTheRow(bool listFails)
    {
        // One failure is set per case. When the list fails there is nothing to pick and the alert
        // comes at once; when the spawn fails the list opens first and a row must be chosen.
        if (listFails)
            _pinFailure = new VexarException("down");
        else
            _spawnFailure = new VexarException("down");
        new MapCatDevActionHandler().DoDevSpawnPin(Row());
        _host.Wait(0.5f);
        if (!listFails)
        {
            Open<DevChoiceViewController>()
                .GetAllInChildren<DevContentExplorerElementWidget>()
                .First(row => row.SceneObject.IsActiveInHierarchy)
                .SelectButton.OnClicked.Invoke();
            _host.Wait(0.5f);
        }
        var alert = Open<PopUpAlertViewController>();
        Assert.Equal(0, _answered);
        alert.OnDismissClicked();
        _host.Wait(1);

        Assert.Equal(1, _answered);
        // A failed list never gets as far as the spawn call, while a failed spawn was recorded
        // before it was refused.
        Assert.Equal(listFails ? 0 : 1, _spawned.Count);
    }

    [Fact]
    public void RebuildingTheMapDropsEveryTileAndAnswersTheRow()
    {
        // No wait follows, so both the clearing and the answer must have happened by the time the
        // call returns.
        new MapCatActionHandler().RebuildMap(Row());

        Assert.Equal((1, 1), (_tilesCleared, _answered));
    }

    // With a map, each pin stands somewhere from 5 to 15 world units ahead of the player, along the compass heading.
    [Fact]
    public void WithAMapThePinStandsAheadOfThePlayerAlongTheHeading()
    {
        var (map, space) = PinRigs.Map(new(Truth.Latitude, Truth.Longitude));
        _map = map.Some();
        // The player's own place in world units, from which each pin's offset is measured.
        var here = ((IMapSpaceSolver)space).GeoToWorldPosFlat(Truth);
        // The distance varies from pin to pin, so several are planted, each through a new list.
        for (var i = 0; i < 8; i++)
        {
            new MapCatDevActionHandler().DoDevSpawnPin(Row());
            _host.Wait(0.5f);
            Open<DevChoiceViewController>()
                .GetAllInChildren<DevContentExplorerElementWidget>()
                .First(row => row.SceneObject.IsActiveInHierarchy)
                .SelectButton.OnClicked.Invoke();
            _host.Wait(0.5f);
        }

        Assert.Equal(8, _spawnedAt.Count);
        foreach (var at in _spawnedAt)
        {
            // With the heading along +Z, X is the drift to the side and Z the distance ahead: a
            // pin 10 units ahead gives about 0 and 10. The range of 5 to 15 is widened by 0.2 at
            // both ends, as the place was turned into a coordinate and back.
            var ahead = ((IMapSpaceSolver)space).GeoToWorldPosFlat(at) - here;
            Assert.Equal(0, ahead.X, 0.2f);
            Assert.InRange(ahead.Z, 4.8f, 15.2f);
        }
        // At least two of the eight must differ, which a fixed distance would fail.
        Assert.True(_spawnedAt.Distinct().Count() > 1);
    }

    // Tiles already built stay on the map; every file downloaded for them is forgotten and asked for again.
    [Fact]
    public void WipingTheMapCacheForgetsEveryDownloadedTile()
    {
        // The server comes first because the settings need its address, and both must stand before
        // the first load.
        _tileServer = new();
        BuildSettings.Current = _settings.WithLocalServer(_tileServer.Address);
        var tile = TileSamples.Home.Canonical;
        _tileServer.On(
            $"tiles/wipe/{tile}.png",
            context =>
            {
                context.Response.ContentLength = 3;
                return context.Response.Body.WriteAsync(new byte[] { 1, 2, 3 }).AsTask();
            }
        );
        // Asks for the same tile with the same arguments each time, so a second load can be met
        // from the cache: two loads, one call to the server.
        void Load() => _host.Await(TileSource.Shared.Load("wipe", tile, "png", _ => { }, CancellationToken.None));
        Load();
        Load();
        Assert.Single(_tileServer.Calls);

        new MapCatActionHandler().WipeMapCache(Row());

        Assert.Equal((0, 1), (TileSource.Shared.CachedBytes, _answered));
        Load();
        // The server counts calls over its whole life: one before the wipe and one after it. Had
        // the file survived the wipe, the count would still be 1.
        Assert.Equal(2, _tileServer.Calls.Length);
    }
}
