namespace Vexar.Core.Tests;

/// <summary>The ascension tree's screen on the real views: its sky, a star's panel, and what the panel's action does.</summary>
public sealed class AscensionFlowTests : IDisposable
{
    private static readonly AscensionPos Here = new(2, 3);

    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly DevicePlayerPrefsSystem _prefs = new(isReadonly: false);
    private readonly IAppFlow _flow;
    private readonly ICharacter _me;

    public AscensionFlowTests()
    {
        // The device's store is the process's own, and the tests of this class run one after another in any order:
        // each starts on a device that kept no tree, whatever the one before it synced.
        _prefs.Clear(StorageKey.AscensionTreeStorageKey);
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            _navigator,
            _prefs,
            new CharacterAscensionApiService(),
            Stub.Of<IDeviceLocation>(("Heading", 90f))
        );
        _flow = Resolve.Find<IAppFlow>()!;
        Resolve
            .Find<ILocRepo>()!
            .SetLanguage(Resolve.Find<IContentRepo>()!.GetAll<LanguageLocalizationSet>().First().Id);
        var content = Resolve.Find<IContentRepo>()!;
        _me = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).AssembleMinimal(
            new UserBlock(new())
        );
        _me.Ascension.SeePos(Here);
    }

    public void Dispose()
    {
        _prefs.Clear(StorageKey.AscensionTreeStorageKey);
        _host.Dispose();
    }

    [Theory]
    [InlineData(3, 4, 0, 0)]
    [InlineData(4, 4, 1000, 0)]
    [InlineData(2, 4, -1000, 0)]
    [InlineData(3, 5, -500, 1000)]
    [InlineData(3, 3, -500, -1000)]
    public void APlaceLiesACellAcrossAndARowUpFromThePlayersWithOddRowsHalfACellWest(
        int x,
        int y,
        float dx,
        float dy
    ) => Assert.Equal(new Vector2(dx, dy), AscensionTreeViewController.GetLocationPosition(new(x, y), new(3, 4), 1000));

    [Fact]
    public void ANebulaSpreadsWithItsStarsAndClusters()
    {
        var star = new AscensionVertexDefinition();
        AscensionVertexInCluster[] Stars(int count) =>
            [.. Enumerable.Range(0, count).Select(i => new AscensionVertexInCluster(new(new(Here, 0, i), star), 0, 0))];
        var place = new BuiltAscensionLocation(
            new(),
            Here,
            new(AscensionVertexId.GetRoot(Here), star),
            [new("a", 0, Stars(3), []), new("b", 0, Stars(4), [])]
        );

        Assert.Equal(5200, AscensionTreeLocationWidget.GetNebulaFactor(place.Some()), 3);
        Assert.Equal(1200, AscensionTreeLocationWidget.GetNebulaFactor(default));
    }

    [Fact]
    public void TheSkyShowsEveryStarAndLineOfAPlaceAndTurnsWithTheHeadingOnlyWhenAsked()
    {
        var tree = Open();
        var place = Assert.Single(tree.LocationsById.Values);
        var location = _me.Ascension.BuiltTree.TryGetLocation(Here).Val;

        Assert.Equal(1 + location.Clusters.Sum(cluster => cluster.Vertices.Length), place.VerticesById.Count);
        Assert.Equal(location.Clusters.Sum(cluster => cluster.Edges.Length), place.EdgeFabs.Count);
        Assert.All(place.EdgeFabs, line => Assert.True(line.Fab.HasVal));
        Assert.Equal(Here, place.RootVertexWidget.Val.VertexId.Val.Pos);
        Assert.Same(place.Rect, place._nebulaRect.Parent);

        // The shipped settings put the device's heading up: 90 degrees turns the sky a quarter anticlockwise.
        var east = Vector3.Transform(Vector3.UnitX, tree.Root.LocalRotation);
        Assert.Equal(0, east.X, 3);
        Assert.Equal(1, east.Y, 3);
        Header()._toggleOrientationButton.OnClicked.Invoke();
        _host.Step();
        Assert.Equal(Quaternion.Identity, tree.Root.LocalRotation);
        Assert.Equal(AscensionHeaderViewController.NorthText, Header()._toggleOrientationText.Text);
    }

    // A mode the sky does not know is named every frame it is met; the sky keeps the turn it had and still follows a drag.
    [Fact]
    public void AnUnknownOrientationIsNamedEachFrameAndKeepsTheTurnWhileADragStillMovesTheSky()
    {
        var tree = Open();
        var turned = tree.Root.LocalRotation;
        var before = tree.Root.LocalPosition;
        var config = Resolve.Find<IConfigCanGetSetUser>()!;
        var was = config.Get(Configs.AscensionOrientation);
        config.ActiveUserConfig.Set(Configs.AscensionOrientation, (AscensionOrientationMode)7);
        config.Refresh();
        tree._drag.OnDragStart(new PointerEvent { Position = new(100, 100) });
        tree._drag.OnDrag(new PointerEvent { Position = new(130, 60) });
        _host.Step();
        _host.Step();

        const string Named = "AscensionTreeViewController could not handle AscensionOrientationMode '7'";
        Assert.Equal(2, _host.Errors.Count(entry => entry.Message == Named));
        Assert.Equal(turned, tree.Root.LocalRotation);
        Assert.Equal(before + new Vector3(30, -40, 0), tree.Root.LocalPosition);
        config.ActiveUserConfig.Set(Configs.AscensionOrientation, was);
        config.Refresh();
    }

    [Fact]
    public void TheSkyFollowsADragAndTheHeadersRequestsToGoAreAnsweredAtOnce()
    {
        var tree = Open();
        var before = tree.Root.LocalPosition;

        tree._drag.OnDragStart(new PointerEvent { Position = new(100, 100) });
        tree._drag.OnDrag(new PointerEvent { Position = new(130, 60) });
        _host.Step();
        Assert.Equal(before + new Vector3(30, -40, 0), tree.Root.LocalPosition);
        tree._drag.OnDragEnd(new PointerEvent { Position = new(130, 60) });
        _host.Step();
        Assert.Equal(before + new Vector3(30, -40, 0), tree.Root.LocalPosition);

        // Both requests only answer: the header is free again at once, and the sky stays where the drag left it.
        foreach (var go in new[] { Header()._goToPlayerLocationButton, Header()._goHomeButton })
        {
            go.OnClicked.Invoke();
            Assert.False(Header().IsBusy);
            _host.Step();
            Assert.Equal(before + new Vector3(30, -40, 0), tree.Root.LocalPosition);
        }
    }

    // The drag's movement is added to the root as it is reported, whatever the screen's width: how far that carries a
    // place on the screen is the layout's to say.
    [Fact]
    public void TheSkyMovesByTheDragsOwnMovementOnAScreenOfAnyWidth()
    {
        Display.Resize(Display.ReferenceWidth / 2, Display.ReferenceHeight / 2);
        var tree = Open();
        Assert.NotEqual(1, tree.Root.Canvas!.PixelsPerUnit);
        var before = tree.Root.LocalPosition;

        tree._drag.OnDragStart(new PointerEvent { Position = new(100, 100) });
        tree._drag.OnDrag(new PointerEvent { Position = new(130, 60) });
        _host.Step();

        Assert.Equal(before + new Vector3(30, -40, 0), tree.Root.LocalPosition);
    }

    // A star set again while it is neither picked nor barred has nothing to change: nothing is heard of either.
    [Fact]
    public void AStarSetAgainInTheSameStateSaysNothingOfItsPickOrItsPress()
    {
        var place = Open().LocationsById.Values.Single();
        var star = place.VerticesById.Values.First(star => !star.IsSelected);
        var (seen, model) = (
            _host.Logged.Count,
            new AscensionTreeVertexWidget.Model(_me, _me, star.Vertex, 50, () => { })
        );
        star.ShowLog = true;

        star.Set(model);

        Assert.DoesNotContain(_host.Logged.Skip(seen), entry => $"{entry}".Contains(nameof(AscensionTreeVertexWidget)));
        Assert.Equal((false, true, true), (star.IsSelected, star.IsInteractable, star._selectButton.IsInteractable));
    }

    // A star whose log switch is on writes each change of its pick or press with the operation that made it and the new
    // value, and nothing for a call that changes nothing.
    [Fact]
    public void AStarWithItsLogOnWritesEachChangeOfItsPickAndItsPress()
    {
        var star = Open().LocationsById.Values.Single().VerticesById.Values.First(star => !star.IsSelected);
        var seen = _host.Logged.Count;
        star.ShowLog = true;

        star.SetSelected(true);
        star.SetInteractable(false);
        star.SetInteractable(false);

        Assert.Equal(
            [
                "AscensionTreeVertexWidget::SetSelected isSelected: True",
                "AscensionTreeVertexWidget::SetInteractable isInteractable: False",
            ],
            _host.Logged.Skip(seen).Select(entry => entry.Message).Where(line => line.Contains("::Set"))
        );
    }

    [Fact]
    public void AStarsPanelAttunesItAndTakesItBackAndAStarOutOfReachOffersNothing()
    {
        var tree = Open();
        var place = tree.LocationsById.Values.Single();
        var root = place.RootVertexWidget.Val;
        var ascension = _me.Ascension;

        Tap(root);
        var panel = Panel(root);
        Assert.True(panel.ShowsAction);
        Assert.Equal("Attune", panel._interact.GetInChildren<Label>()!.Text);
        Press(panel._interact);
        Assert.True(ascension.HasAllocatedVertex(root.VertexId.Val));
        Assert.True(panel._interact._canClick); // its press is answered, and the panel stays open
        Assert.False(root._selectButton.IsInteractable); // picked, so not to be picked again

        // A cluster's first star needs its neighbour in the chain, and the root does not count.
        var first = place.VerticesById.Values.Single(star => star.VertexId.Val is { ClusterIndex: 0, VertexIndex: 0 });
        var height = panel.Transform.LocalPosition.Y;
        Tap(first);
        Assert.True(root._selectButton.IsInteractable);
        Assert.False(Panel(first).ShowsAction);
        // The panel before goes down and out as the new one comes up from below.
        Assert.True(panel.Transform.LocalPosition.Y < height - 1);
        Assert.True(Panel(first).Transform.LocalPosition.Y < -1);
        _host.StepFor(1);
        Assert.False(panel.Id.HasVal);
        Assert.Equal(0, Panel(first).Transform.LocalPosition.Y, 1);

        Tap(root);
        Press(Panel(root)._interact);
        Assert.False(ascension.HasAllocatedVertex(root.VertexId.Val));
    }

    // The action of a panel opened while its star could be attuned leaves the star alone once another star has put it
    // out of reach, and still answers the press.
    [Fact]
    public void AStarPutOutOfReachWhileItsPanelIsOpenIsLeftAsItIs()
    {
        var place = Open().LocationsById.Values.Single();
        var first = place.VerticesById.Values.Single(star => star.VertexId.Val is { ClusterIndex: 0, VertexIndex: 0 });
        var ascension = _me.Ascension;

        Tap(first);
        var panel = Panel(first);
        Assert.True(panel.ShowsAction); // with nothing attuned, any star may be
        ascension.AllocateVertex(place.RootVertexWidget.Val.VertexId.Val);
        Press(panel._interact);
        Assert.False(ascension.HasAllocatedVertex(first.VertexId.Val));
        Assert.True(panel._interact._canClick);
    }

    // A tooltip whose model is missing gives no row, and the rows keep the stripes of their places in the bundle.
    [Fact]
    public void AStarsPanelHasARowForEachTooltipWithAModelStripedByItsPlace()
    {
        var root = Open().LocationsById.Values.Single().RootVertexWidget.Val;
        var bundle = Resolve.Find<IContentRepo>()!.Get(root.Vertex.Val.Definition.RulesId);
        var worded = Assert.IsType<SimpleTooltipRef>(bundle.Tooltips[0]);
        bundle.Tooltips = [worded, new SimpleTooltipRef { TooltipId = new(987654) }, worded, worded];

        Tap(root);
        _host.Step();
        var rows = Panel(root).TooltipFabs.Select(loan => loan.Fab.Val).ToArray();
        Assert.Equal([true, true, false], rows.Select(row => row._bgImage.IsActive));
    }

    // A star whose rule bundle is missing has no rules area at all; its icon area still shows, without the spacer that
    // stands in for it.
    [Fact]
    public void AStarWithoutARuleBundleShowsNoRulesAreaButKeepsItsIconArea()
    {
        var root = Open().LocationsById.Values.Single().RootVertexWidget.Val;
        var definition = root.Vertex.Val.Definition;
        var before = definition.RulesId;
        definition.RulesId = new(987654);
        try
        {
            Tap(root);
            _host.Step();
            var panel = Panel(root);
            Assert.Equal(
                (false, true, false),
                (panel._tooltipGo.IsActive, panel._iconGo.IsActive, panel._iconSpacerGo.IsActive)
            );
            Assert.Empty(panel.TooltipFabs);
        }
        finally
        {
            definition.RulesId = before;
        }
    }

    // A star's subtitle shows only where it has words; a missing or blank one takes its line away. The title is the
    // star's own either way.
    [Theory]
    [InlineData("Of the long road", true)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void AStarsPanelShowsItsSubtitleOnlyWhereItHasWords(string? subtitle, bool shown)
    {
        var root = Open().LocationsById.Values.Single().RootVertexWidget.Val;
        var definition = root.Vertex.Val.Definition;
        var before = definition.SubtitleLoc;
        definition.SubtitleLoc = subtitle is null ? LocId.Missing : subtitle.ToPreResolvedLocId();
        try
        {
            Tap(root);
            var panel = Panel(root);
            Assert.Equal(shown, panel._subtitleTextGo.IsActive);
            if (shown)
                Assert.Equal(subtitle, panel._subtitleText.Text);
            Assert.Equal(Resolve.Find<ILocRepo>()!.Get(definition.TitleLoc, []), panel._titleText.Text);
        }
        finally
        {
            definition.SubtitleLoc = before;
        }
    }

    [Fact]
    public void LeavingTheTreeClosesItsViewsAndKeepsTheTreeOnTheDevice()
    {
        var root = Open().LocationsById.Values.Single().RootVertexWidget.Val;
        var id = root.VertexId.Val;
        Tap(root);
        var panel = Panel(root);
        Press(panel._interact);
        var rows = panel.TooltipFabs.Select(loan => loan.Fab.Val).ToArray();
        Assert.NotEmpty(rows);

        _navigator.Clear(_flow.DefaultEnd);
        for (var i = 0; i < 60; i++)
            _host.Step();

        Assert.DoesNotContain(Scenes.FindAll<AscensionVertexInfoViewController>(), view => view.Id.HasVal);
        // The panel's rows have gone back to their pool.
        Assert.Empty(panel.TooltipFabs);
        Assert.All(rows, row => Assert.NotSame(panel._tooltipLayout, row.Transform.Parent));
        Assert.DoesNotContain(Scenes.FindAll<AscensionTreeViewController>(), view => view.Id.HasVal);
        Assert.All(
            Scenes.FindAll<AscensionTreeLocationWidget>(),
            place => Assert.Same(place.Rect, place._nebulaRect.Parent)
        );
        var kept = _prefs.Get(StorageKey.AscensionTreeStorageKey).Val;
        Assert.Equal([id], kept.VertexAllocations);
        Assert.Equal([Here], kept.SeenPos);
    }

    // With the player on an odd row, each place lies where its cell says, the player's own half a cell west of the
    // origin, and every edge between two places gets its line once both places are there.
    [Fact]
    public void EachPlaceLiesAtItsCellAndEveryEdgeBetweenPlacesGetsALine()
    {
        AscensionPos[] places = [Here, new(3, 3), new(2, 4)];
        foreach (var pos in places.Concat(Here.GetAllAdjacent()))
            _me.Ascension.SeePos(pos);

        var tree = Open();

        Assert.Equal(
            [new Vector3(-500, 0, 0), new Vector3(500, 0, 0), new Vector3(0, 1000, 0)],
            places.Select(pos => tree.LocationsById[pos.GetHashCode()].Rect.LocalPosition)
        );
        var edges = _me.Ascension.BuiltTree.Edges;
        Assert.NotEmpty(edges);
        Assert.Equal(edges.Count, tree.EdgeFabs.Count);
        Assert.All(tree.EdgeFabs, line => Assert.Equal(Vector3.Zero, line.Fab.Val.Transform.LocalPosition));
        Assert.False(tree.IsBuilding);
        Assert.Empty(_host.Errors);
    }

    // From the frame after it is set the sky asks for one place a frame, then for one line a frame, the first in the
    // frame that finds no more places, and its building ends in the frame after the last line.
    [Fact]
    public void TheSkyAsksForOnePlaceAFrameThenOneLineAFrame()
    {
        foreach (var pos in Here.GetAllAdjacent())
            _me.Ascension.SeePos(pos);
        var tree = Show();
        var (places, lines) = (_me.Ascension.BuiltTree.Locations.Count, _me.Ascension.BuiltTree.Edges.Count);
        Assert.True(lines > 1);

        var seen = new List<(int, int, bool)> { (tree.LocationFabs.Count, tree.EdgeFabs.Count, tree.IsBuilding) };
        for (var frame = 1; frame <= places + lines + 1; frame++)
        {
            _host.Step();
            seen.Add((tree.LocationFabs.Count, tree.EdgeFabs.Count, tree.IsBuilding));
        }
        (int, int, bool)[] plan =
        [
            (0, 0, false),
            .. Enumerable.Range(1, places).Select(asked => (asked, 0, true)),
            .. Enumerable.Range(1, lines).Select(asked => (places, asked, true)),
            (places, lines, false),
        ];
        Assert.Equal(plan, seen);
        Assert.Empty(_host.Errors);
    }

    // What a shown tree keeps: its views and its music, as fields that only the constructor sets.
    [Fact]
    public void TheTreesSessionHoldsItsViewsAndMusicAsReadOnlyFields() =>
        Assert.Equal([("UiT", true), ("MusicT", true)], OpenFields.Of(typeof(AscensionTreeNavNode.Session)));

    // What the sky holds is open to read as three fields that live as long as the view, in this order.
    [Fact]
    public void TheSkysPlacesAndLinesAreReadOnlyOpenFields() =>
        Assert.Equal(
            [
                (nameof(AscensionTreeViewController.LocationsById), true),
                (nameof(AscensionTreeViewController.LocationFabs), true),
                (nameof(AscensionTreeViewController.EdgeFabs), true),
            ],
            OpenFields.Of(typeof(AscensionTreeViewController))
        );

    // A place's stars and lines are open to read as fields, the three collections living as long as the widget; a star's
    // log switch is an open field too.
    [Fact]
    public void APlacesStarsAndLinesAndAStarsLogSwitchAreOpenFields()
    {
        Assert.Equal(
            [
                (nameof(AscensionTreeLocationWidget.RootVertexWidget), false),
                (nameof(AscensionTreeLocationWidget.VerticesById), true),
                (nameof(AscensionTreeLocationWidget.VertexFabs), true),
                (nameof(AscensionTreeLocationWidget.EdgeFabs), true),
            ],
            OpenFields.Of(typeof(AscensionTreeLocationWidget))
        );
        Assert.Equal(
            [(nameof(AscensionTreeVertexWidget.ShowLog), false)],
            OpenFields.Of(typeof(AscensionTreeVertexWidget))
        );
    }

    // A sky that ends while its places are still being asked for stops asking, gives back every place it had, and is
    // back at the origin however far it was dragged: opened again, it builds anew from there.
    [Fact]
    public void EndingTheSkyPartWayStopsItsBuildingAndGivesEverythingBack()
    {
        for (var x = -10; x <= 10; x++)
            _me.Ascension.SeePos(new(x, Here.Y));
        var tree = Show();
        for (var i = 0; i < 4; i++)
            _host.Step();
        tree._drag.OnDragStart(new PointerEvent { Position = new(100, 100) });
        tree._drag.OnDrag(new PointerEvent { Position = new(130, 60) });
        _host.Step();
        Assert.True(tree.IsBuilding);
        Assert.NotEqual(Vector3.Zero, tree.Root.LocalPosition);

        _navigator.Clear(_flow.DefaultEnd);
        for (var i = 0; i < 120 && tree.Id.HasVal; i++)
            _host.Step();
        Assert.False(tree.Id.HasVal);
        var asked = _me.Ascension.BuiltTree.Locations.Count;
        for (var i = 0; i < asked; i++)
            _host.Step();

        Assert.False(tree.IsBuilding);
        Assert.Empty(tree.LocationFabs);
        Assert.Empty(tree.LocationsById);
        Assert.Empty(tree.EdgeFabs);
        Assert.Equal(Vector3.Zero, tree.Root.LocalPosition);
    }

    [Fact]
    public void AnEdgeToAPlaceWithoutAWidgetIsNamedAndSkipped()
    {
        var tree = Open();
        var lines = tree.EdgeFabs.Count;
        var far = new AscensionPos(40, 40);

        tree.CreateEdge(new(Here, far));
        tree.CreateEdge(new(far, Here));

        Assert.Equal(lines, tree.EdgeFabs.Count);
        // Each line names the end it could not find, its cell and hash, and the hashes of the places there are.
        string Named(char end, AscensionPos pos) =>
            $"AscensionTreeViewController::CreateEdge failed to get vertex widget for edge vert {end} id: '{pos}' "
            + $"hash: '{pos.GetHashCode()}'\nwidget ids: '{Here.GetHashCode()}'";
        Assert.Equal([Named('b', far), Named('a', far)], _host.Errors.Select(entry => entry.Message));
    }

    // A place that the pool hands over only once its showing has ended, or once the sky was opened anew, is not put in
    // the sky: the places of the new showing are its own.
    [Fact]
    public void APlaceHandedOverAfterItsShowingEndedIsLeftOutOfTheSky()
    {
        _me.Ascension.SeePos(Here.GetAllAdjacent().First());
        var places = _me.Ascension.BuiltTree.Locations.Count;
        var tree = Show();
        var pool = HoldingAssetPool.Into(tree);
        for (var i = 0; i < places + 2; i++)
            _host.Step();
        var late = pool.Take();
        Assert.Equal(places, late.Count);

        _navigator.Clear(_flow.DefaultEnd);
        late[0].Deliver();
        Assert.Empty(tree.LocationsById);

        for (var i = 0; i < 120 && tree.Id.HasVal; i++)
            _host.Step();
        var again = Show();
        Assert.Same(tree, again);
        for (var i = 0; i < places + 2; i++)
            _host.Step();
        late[1].Deliver();
        Assert.Empty(again.LocationsById);

        foreach (var (_, deliver) in pool.Take())
            deliver();
        Assert.Equal(places, again.LocationsById.Count);
    }

    // A line that the pool hands over once its showing has ended is left as the pool gave it, not drawn between the
    // places of a sky that is gone.
    [Fact]
    public void ALineHandedOverAfterItsShowingEndedIsNotDrawn()
    {
        foreach (var pos in Here.GetAllAdjacent())
            _me.Ascension.SeePos(pos);
        var tree = Show();
        var pool = HoldingAssetPool.Into(tree);
        var lines = new List<(Component Fab, Action Deliver)>();
        // Each place is handed over in the frame it is asked for; the lines are held.
        for (var frame = 0; frame < 30 && (frame == 0 || tree.IsBuilding || lines.Count == 0); frame++)
        {
            _host.Step();
            foreach (var held in pool.Take())
            {
                if (held.Fab is AscensionTreeEdgeWidget)
                    lines.Add(held);
                else
                    held.Deliver();
            }
        }
        Assert.Equal(_me.Ascension.BuiltTree.Edges.Count, lines.Count);
        var (fab, deliver) = lines[0];
        var line = ((AscensionTreeEdgeWidget)fab)._line;
        var before = (line.Points[0], line.Points[1], line.StartColor, line.StartWidth);

        _navigator.Clear(_flow.DefaultEnd);
        deliver();

        Assert.Equal(before, (line.Points[0], line.Points[1], line.StartColor, line.StartWidth));
        Assert.Empty(_host.Errors);
    }

    // Each go button asks its own request and holds the header busy until that request is answered.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeaderTakesNoPressWhileARequestIsOutAndTakesThemAgainOnceItIsAnswered(bool home)
    {
        Request? held = null;
        var user = new AscensionUserController(Resolve.Find<IConfigCanGetSetUser>()!);
        var token = Resolve
            .Find<IUi>()!
            .Do(
                Resolve.Find<IAppResourceRepo>()!.Views.AscensionHeader,
                new AscensionHeaderViewController.Model(
                    user,
                    r =>
                    {
                        if (home)
                            r.Respond();
                        else
                            held = r;
                    },
                    r =>
                    {
                        if (home)
                            held = r;
                        else
                            r.Respond();
                    },
                    new(UiGoBackIconStyle.Exit, r => r.Respond())
                )
            );
        _host.Step();
        var header = Header();
        bool[] Pressable() =>
            [
                header._toggleOrientationButton.IsInteractable,
                header._goHomeButton.IsInteractable,
                header._goToPlayerLocationButton.IsInteractable,
                !header._back.IsBusy,
            ];

        (home ? header._goHomeButton : header._goToPlayerLocationButton).OnClicked.Invoke();
        Assert.Equal([false, false, false, false], Pressable());
        held!.Respond();
        Assert.Equal([true, true, true, true], Pressable());
        token.End();
    }

    // A header put away while its request was still out comes back from the pool ready for presses, and the late
    // answer to the old request changes nothing.
    [Fact]
    public void AHeaderOpenedAgainAfterClosingBusyTakesPressesAtOnce()
    {
        Request? held = null;
        var user = new AscensionUserController(Resolve.Find<IConfigCanGetSetUser>()!);
        UiToken OpenHeader() =>
            Resolve
                .Find<IUi>()!
                .Do(
                    Resolve.Find<IAppResourceRepo>()!.Views.AscensionHeader,
                    new AscensionHeaderViewController.Model(
                        user,
                        r => r.Respond(),
                        r => held = r,
                        new(UiGoBackIconStyle.Exit, r => r.Respond())
                    )
                );
        var token = OpenHeader();
        _host.Step();
        var first = Header();
        first._goHomeButton.OnClicked.Invoke();
        Assert.True(first.IsBusy);
        token.End();
        _host.StepFor(1);

        token = OpenHeader();
        _host.Step();
        var header = Header();
        Assert.Same(first, header);
        bool[] Pressable() =>
            [
                header._toggleOrientationButton.IsInteractable,
                header._goHomeButton.IsInteractable,
                header._goToPlayerLocationButton.IsInteractable,
                !header._back.IsBusy,
            ];
        Assert.Equal([true, true, true, true], Pressable());

        header._goHomeButton.OnClicked.Invoke();
        var current = held;
        Assert.Equal([false, false, false, false], Pressable());
        token.End();
        _host.StepFor(1);
        token = OpenHeader();
        _host.Step();
        header._goHomeButton.OnClicked.Invoke();
        current!.Respond();
        Assert.Equal([false, false, false, false], Pressable());
        held!.Respond();
        Assert.Equal([true, true, true, true], Pressable());
        token.End();
    }

    // The toggle names the setting as it stands and follows it while the header is open, and only then; a mode it does
    // not know is named in the log and leaves the toggle as it was.
    [Fact]
    public void TheHeadersToggleFollowsTheSettingWhileOpenAndNamesAModeItDoesNotKnow()
    {
        var config = Resolve.Find<IConfigCanGetSetUser>()!;
        var user = new AscensionUserController(config);
        var token = Resolve
            .Find<IUi>()!
            .Do(
                Resolve.Find<IAppResourceRepo>()!.Views.AscensionHeader,
                new AscensionHeaderViewController.Model(
                    user,
                    r => r.Respond(),
                    r => r.Respond(),
                    new(UiGoBackIconStyle.Exit, r => r.Respond())
                )
            );
        _host.Step();
        var header = Header();
        string Named() => header._toggleOrientationText.Text;
        string NameOf(AscensionOrientationMode mode) =>
            mode == AscensionOrientationMode.NorthIsUp
                ? AscensionHeaderViewController.NorthText
                : AscensionHeaderViewController.DeviceHeadingText;
        Assert.Equal(NameOf(config.Get(Configs.AscensionOrientation)), Named());

        user.ToggleOrientationMode();
        _host.Step();
        var shown = NameOf(config.Get(Configs.AscensionOrientation));
        Assert.Equal(shown, Named());

        header.OnOrientationModeChanged((AscensionOrientationMode)7);
        Assert.Equal(
            "AscensionHeaderViewController::OnOrientationModeChanged could not handle AscensionOrientationMode '7'",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal(shown, Named());

        token.End();
        _host.StepFor(1);
        user.ToggleOrientationMode();
        _host.Step();
        Assert.Equal(shown, Named());
        user.ToggleOrientationMode();

        // An ended header's toggle turns nothing.
        var setting = config.Get(Configs.AscensionOrientation);
        header._toggleOrientationButton.OnClicked.Invoke();
        Assert.Equal(setting, config.Get(Configs.AscensionOrientation));
    }

    // Opening one row of a star's rules folds the one open before.
    [Fact]
    public void OpeningOneRowOfAStarsRulesFoldsTheOthers()
    {
        var root = Open().LocationsById.Values.Single().RootVertexWidget.Val;
        Tap(root);
        var panel = Panel(root);
        panel.CreateTooltipStr(true, "First", default, "more".Some());
        panel.CreateTooltipStr(false, "Second", default, "more".Some());
        _host.StepFor(1);
        var (first, second) = (panel.TooltipFabs[^2].Fab.Val, panel.TooltipFabs[^1].Fab.Val);

        first._expandButton.OnClicked.Invoke();
        second._expandButton.OnClicked.Invoke();
        Assert.Equal((false, true), (first.IsExpanded, second.IsExpanded));
        first._expandButton.OnClicked.Invoke();
        Assert.Equal((true, false), (first.IsExpanded, second.IsExpanded));
    }

    [Fact]
    public void ASelectionLightsOnlyItsOwnStarAndIsHeardEachTimeItIsMadeEvenWhenItIsTheSame()
    {
        var place = Open().LocationsById.Values.Single();
        var root = place.RootVertexWidget.Val;
        var star = place.VerticesById.Values.First(widget => widget != root);
        var user = new AscensionUserController(Resolve.Find<IConfigCanGetSetUser>()!);
        var heard = 0;
        var binding = user.CurrentSelection.Bind(() => heard++, BindProtocol.CallOnChange);
        bool[] Lit() => [root.IsSelected, star.IsSelected];

        var onRoot = new AscensionUserSelection(root.VertexId.Val, root).Some();
        user.SetSelection(onRoot);
        user.SetSelection(onRoot);
        Assert.Equal([true, false], Lit());
        Assert.Equal(2, heard);

        user.SetSelection(new AscensionUserSelection(star.VertexId.Val, star).Some());
        Assert.Equal([false, true], Lit());
        user.SetSelection(default);
        Assert.Equal([false, false], Lit());
        Assert.Equal(4, heard);
        Assert.True(user.CurrentSelection.Now.IsNone);
        binding.Cancel();
    }

    [Fact]
    public void TwoTogglesOfTheOrientationComeBackToTheFirstAndEachIsHeardOnce()
    {
        var config = Resolve.Find<IConfigCanGetSetUser>()!;
        var heard = new List<AscensionOrientationMode>();
        var binding = config.Bind(Configs.AscensionOrientation, heard.Add, BindProtocol.CallOnChange);
        var first = config.Get(Configs.AscensionOrientation);
        var user = new AscensionUserController(config);

        user.ToggleOrientationMode();
        user.ToggleOrientationMode();

        Assert.Equal(first, config.Get(Configs.AscensionOrientation));
        Assert.Equal(2, heard.Count);
        Assert.NotEqual(first, heard[0]);
        binding.Cancel();
    }

    [Theory]
    [InlineData(-1, 0, "target cluster index -1 is not in location cluster array bounds 0-")]
    [InlineData(99, 0, "target cluster index 99 is not in location cluster array bounds 0-")]
    [InlineData(0, 99, "target vertex index 99 is not in cluster vertex array bounds 0-")]
    [InlineData(0, 0, null)]
    public void TheAllocatorNamesAnIdOutsideThePlacesClusters(int cluster, int vertex, string? error)
    {
        var place = _me.Ascension.BuiltTree.TryGetLocation(Here).Val;

        new AscensionAllocator().AllocateVertexAtLocation(place, new(Here, cluster, vertex));

        if (error is null)
            Assert.Empty(_host.Errors);
        else
            Assert.Contains(_host.Errors, entry => entry.ToString().Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void ThePullSeedsADeviceThatKeptNoTreeAndOtherwiseAnswersWhatItKept()
    {
        var api = Resolve.Find<ICharacterAscensionApi>()!;
        CharacterAscensionBlockModel? pulled = null;
        void Pull() =>
            api.PullAscensionTree(new(""), new FailableRequest<CharacterAscensionBlockModel>(m => pulled = m, null));

        Pull();
        Assert.Empty(pulled!.SeenPos);
        Assert.True(_prefs.Get(StorageKey.AscensionTreeStorageKey).HasVal);
        var seeded = Assert.Single(_host.Errors);
        Assert.Equal("failed to get 'ascension' from device storage, returning and seeding default", seeded.Message);

        _me.Ascension.AllocateVertex(AscensionVertexId.GetRoot(Here));
        api.SyncAscensionTree(_me, FailableRequest.Dummy);
        Pull();
        Assert.Equal([Here], pulled.SeenPos);
        Assert.Equal([AscensionVertexId.GetRoot(Here)], pulled.VertexAllocations);
    }

    [Fact]
    public void AnUnreadableKeptTreeIsSetAsideBeforeTheDefaultIsSeededInItsPlace()
    {
        var api = Resolve.Find<ICharacterAscensionApi>()!;
        const string damaged = """{"seen_pos": [{"x": 2, "y": """;
        PreferenceStore.Current.SetText("ascension", damaged);
        CharacterAscensionBlockModel? pulled = null;

        api.PullAscensionTree(new(""), new FailableRequest<CharacterAscensionBlockModel>(m => pulled = m, null));
        api.SyncAscensionTree(_me, FailableRequest.Dummy);
        api.PullAscensionTree(new(""), new FailableRequest<CharacterAscensionBlockModel>(m => pulled = m, null));

        Assert.Equal([Here], pulled!.SeenPos);
        Assert.Equal(damaged, PreferenceStore.Current.GetText("ascension.damaged"));
        Assert.Collection(
            _host.Errors,
            error => Assert.Contains("key: 'ascension'", error.Message),
            seeded => Assert.StartsWith("failed to get 'ascension' from device storage", seeded.Message)
        );
        PreferenceStore.Current.Delete("ascension.damaged");
    }

    // A place asks for one star a frame, root first, then its lines; each star's template follows its kind, each
    // line's ends follow their stars, and a line to a star that is not there is skipped.
    [Fact]
    public void APlaceAsksForOneStarAFrameInItsKindsTemplateThenItsLines()
    {
        var (minor, major) = (
            new AscensionVertexDefinition { Style = new(Color.Red) },
            new AscensionVertexDefinition
            {
                Style = new(Color.Blue),
                Classification = AscensionVertexClassification.Major,
            }
        );
        var root = new BuiltAscensionVertex(AscensionVertexId.GetRoot(Here), minor);
        var missing = new AscensionVertexId(Here, 0, 7);
        var (first, second) = (
            new BuiltAscensionVertex(new(Here, 0, 0), minor),
            new BuiltAscensionVertex(new(Here, 0, 1), major)
        );
        var built = new BuiltAscensionLocation(
            new() { Style = new(Color.Green) },
            Here,
            root,
            [
                new(
                    "chain",
                    0,
                    [new(first, 0.5f, 0.25f), new(second, 1, 1)],
                    [new(root.Id, first.Id), new(second.Id, missing), new(first.Id, second.Id)]
                ),
            ]
        );
        var pressed = new List<AscensionTreeVertexWidget>();
        var place = Place(built.Some(), pressed.Add);
        var ids = string.Join(", ", new[] { root, first, second }.Select(v => v.Id.GetHashCode()));
        var asked = new List<(int, int)>();
        for (var i = 0; i < 8; i++)
        {
            _host.Step();
            asked.Add((place.VertexFabs.Count, place.EdgeFabs.Count));
        }

        Assert.Equal([(1, 0), (2, 0), (3, 0), (3, 1), (3, 1), (3, 2)], asked.SkipWhile(n => n == (0, 0)).Take(6));
        Assert.Equal(new Vector3(2400), place._nebulaRect.LocalScale);
        var stars = new[] { root, first, second }.Select(v => place.VerticesById[v.Id.GetHashCode()]).ToArray();
        Assert.Same(stars[0], place.RootVertexWidget.Val);
        Assert.Equal(
            ["hexagon", "disc", "star"],
            stars.Select(star => ((SpriteRenderer)star._starStylable._renderer).Sprite!.Name)
        );
        Assert.Equal(
            [Vector3.Zero, new Vector3(165, 82.5f, 0), new Vector3(330, 330, 0)],
            stars.Select(star => star.Rect.LocalPosition)
        );
        Assert.All(
            stars,
            star => Assert.Equal((new Vector3(50), new Vector2(50)), (star._starT.LocalScale, star.Rect.Size))
        );
        var line = place.EdgeFabs[1].Fab.Val;
        var wide = line._exploredWidth;
        Assert.Equal(
            (Color.Red, wide, Color.Blue, wide),
            (line._line.StartColor, line._line.StartWidth, line._line.EndColor, line._line.EndWidth)
        );
        // Each end sits at its star, moved in depth by the same amount in the world, whatever the sky's scale.
        Assert.Equal(
            [(165f, 82.5f), (330f, 330f)],
            line._line.Points.ToArray().Select(point => (MathF.Round(point.X, 2), MathF.Round(point.Y, 2)))
        );
        Assert.All(
            line._line.Points.ToArray(),
            point => Assert.Equal(-0.4f, line.Transform.PointToWorld(point).Z - line.Transform.Position.Z, 3)
        );

        // The line to a star that is not there is told and left out, and the lines after it are still made.
        Assert.Equal(
            $"AscensionTreeLocationWidget::FillStars @ {Here} failed to get vertex widget for edge vert b id: "
                + $"'{missing}' hash: '{missing.GetHashCode()}'\nwidget ids: '{ids}'",
            Assert.Single(_host.Errors).Message
        );

        // Pressing a star hands it to the place's owner.
        stars[2]._selectButton.OnClick(new PointerEvent());
        Assert.Equal([stars[2]], pressed);
    }

    // A place ended part way through its building asks for nothing more and gives back each star it had asked for.
    [Fact]
    public void APlaceEndedPartWayAsksForNoMoreAndGivesBackItsStars()
    {
        var kind = new AscensionVertexDefinition();
        var root = new BuiltAscensionVertex(AscensionVertexId.GetRoot(Here), kind);
        AscensionVertexInCluster[] chain =
        [
            .. Enumerable.Range(0, 6).Select(i => new AscensionVertexInCluster(new(new(Here, 0, i), kind), i, i)),
        ];
        var place = Place(new BuiltAscensionLocation(new(), Here, root, [new("chain", 0, chain, [])]).Some());
        for (var i = 0; i < 30 && place.VertexFabs.Count < 3; i++)
            _host.Step();
        _host.Step();
        var stars = place.VerticesById.Values.ToArray();
        Assert.NotEmpty(stars);

        place.End();
        _host.StepFor(1);

        Assert.Equal((0, 0, 0), (place.VertexFabs.Count, place.EdgeFabs.Count, place.VerticesById.Count));
        Assert.True(place.RootVertexWidget.IsNone);
        Assert.All(stars, star => Assert.True(star.Vertex.IsNone));
        Assert.Empty(_host.Errors);
    }

    // A place not yet explored is its waystone alone, unstyled, under a nebula of the least spread; a line to its star
    // ends grey and thin, and a line's end at a star not explored is thin in the star's colour.
    [Fact]
    public void AnUnexploredPlaceShowsOnlyItsWaystoneAndALineToItEndsGreyAndThin()
    {
        var place = Place(default);
        _host.StepFor(1);

        var star = Assert.Single(place.VerticesById.Values);
        Assert.Equal((1, 0), (place.VertexFabs.Count, place.EdgeFabs.Count));
        Assert.Same(star, place.RootVertexWidget.Val);
        Assert.Equal((false, false), (star.Vertex.HasVal, star.VertexId.HasVal));
        Assert.Equal("hexagon", ((SpriteRenderer)star._starStylable._renderer).Sprite!.Name);
        Assert.Equal(new Vector3(1200), place._nebulaRect.LocalScale);

        var built = new BuiltAscensionVertex(new(Here, 0, 0), new() { Style = new(Color.Red) });
        var edge = Resolve
            .Find<IPools>()!
            .GetForUi(Resolve.Find<IAppResourceRepo>()!.Widgets.AscensionTreeEdge.Id, place.Rect.Transform, null)
            .Fab.Val;
        AscensionTreeEdgeWidget.Model Line(bool isAExplored) =>
            new(built.Some(), new TransformTref(place.Rect), isAExplored, default, new TransformTref(star.Rect), false);
        edge.Set(Line(true));
        var (wide, thin) = (edge._exploredWidth, edge._unexploredWidth);
        Assert.True(wide > thin);
        Assert.Equal(
            (Color.Red, wide, AscensionTreeEdgeWidget.NoVertexColor, thin),
            (edge._line.StartColor, edge._line.StartWidth, edge._line.EndColor, edge._line.EndWidth)
        );

        // A star that is there but not explored keeps its colour on a thin end.
        edge.Set(Line(false));
        Assert.Equal((Color.Red, thin), (edge._line.StartColor, edge._line.StartWidth));
    }

    // A star chimes and pops when its own vertex is allocated, and quacks and puffs when it is given up; news of a
    // vertex that no star shows plays nothing.
    [Fact]
    public void AStarAnswersOnlyItsOwnVertexsAllocationAndItsRelease()
    {
        var place = Open().LocationsById.Values.Single();
        var root = place.RootVertexWidget.Val;
        var other = new AscensionVertexId(Here, 9, 9);
        var prefabs = Resolve.Find<IAppResourceRepo>()!.Prefabs;
        int Effects(string name) =>
            Scenes.FindAll<ImpulseFx>().Count(fx => fx.SceneObject.IsActive && fx.SceneObject.Name == name);
        int Pops() => Effects(prefabs.FxiPopUi.Id.ResourceName!);
        int Puffs() => Effects(prefabs.FxiPuffUi.Id.ResourceName!);
        string[] Heard() =>
            [.. Scenes.FindAll<Voice>().Where(voice => voice.IsPlaying).Select(voice => voice.Clip!.Name)];
        var (pops, puffs, heard) = (Pops(), Puffs(), Heard());

        _me.Ascension.OnVertexAllocated.Invoke(other);
        _me.Ascension.OnVertexDeallocated.Invoke(other);
        _host.Step();
        Assert.Equal((pops, puffs, heard), (Pops(), Puffs(), Heard()));

        // Taken, the star pops; given up, it puffs.
        _me.Ascension.OnVertexAllocated.Invoke(root.VertexId.Val);
        _host.Step();
        Assert.Equal((pops + 1, puffs), (Pops(), Puffs()));
        var sounds = Resolve.Find<IAppResourceRepo>()!.Audio;
        Assert.Contains(sounds.UiQuestClaimSuccess.Val!.Name, Heard());
        _me.Ascension.OnVertexDeallocated.Invoke(root.VertexId.Val);
        _host.Step();
        Assert.Equal((pops + 1, puffs + 1), (Pops(), Puffs()));
        Assert.Contains(Heard(), clip => sounds.Quack.Val!.Any(quack => quack.Name == clip));
    }

    // The chains of a place share one shape, so each is turned about the waystone by its own angle: two chains whose
    // last stars lie at the same point of the shape show them apart, not one over the other.
    [Fact]
    public void EachChainOfAPlaceIsTurnedByItsOwnAngleSoItsStarsDoNotCoverAnothersStars()
    {
        var major = new AscensionVertexDefinition { Classification = AscensionVertexClassification.Major };
        var root = new BuiltAscensionVertex(AscensionVertexId.GetRoot(Here), major);
        var (a, b) = (
            new BuiltAscensionVertex(new(Here, 0, 0), major),
            new BuiltAscensionVertex(new(Here, 1, 0), major)
        );
        var built = new BuiltAscensionLocation(
            new(),
            Here,
            root,
            [new("chain", 0, [new(a, 1, 1)], []), new("chain", 90, [new(b, 1, 1)], [])]
        );
        var place = Place(built.Some());
        for (var i = 0; i < 30 && place.VerticesById.Count < 3; i++)
            _host.Step();

        var at = new[] { a, b }
            .Select(v => place.VerticesById[v.Id.GetHashCode()].Rect.LocalPosition)
            .Select(p => (MathF.Round(p.X, 1), MathF.Round(p.Y, 1)))
            .ToArray();
        Assert.Equal([(330f, 330f), (-330f, 330f)], at);
    }

    // A star shows its vertex's icon once it has loaded; a vertex that names no icon leaves the icon hidden, quietly.
    [Fact]
    public void AStarShowsItsVertexsIconAndNoneWhereTheVertexNamesNone()
    {
        var canvas = UiTransform.Create("sky").SceneObject.Add<Canvas>().UiTransform;
        var star = Resolve
            .Find<IPools>()!
            .GetForUi(Resolve.Find<IAppResourceRepo>()!.Widgets.AscensionTreeVertexDefault.Id, canvas.Transform, null)
            .Fab.Val;
        void SetWithIcon(AssetId<Sprite> icon) =>
            star.Set(
                new(_me, _me, new BuiltAscensionVertex(new(Here, 0, 0), new() { IconId = icon }).Some(), 50, () => { })
            );

        SetWithIcon(new AssetId<Sprite>("emblem_pay_attention", "Sprites".Some()));
        _host.StepFor(1);
        Assert.True(star._iconImageGo.IsActive);
        Assert.Equal("emblem_pay_attention", star._iconImage.Sprite!.Name);

        star.End();
        SetWithIcon(new AssetId<Sprite>());
        _host.StepFor(1);
        Assert.False(star._iconImageGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // One place on a canvas of its own, set with the player's character.
    private AscensionTreeLocationWidget Place(
        Option<BuiltAscensionLocation> location,
        Action<AscensionTreeVertexWidget>? onSelect = null
    )
    {
        var canvas = UiTransform.Create("sky").SceneObject.Add<Canvas>().UiTransform;
        var place = Resolve
            .Find<IPools>()!
            .GetForUi(Resolve.Find<IAppResourceRepo>()!.Widgets.AscensionTreeLocation.Id, canvas.Transform, null)
            .Fab.Val;
        place.Set(new(_me, _me, Here, location, 1000, onSelect ?? (_ => { })));
        return place;
    }

    // The tree set on the screen, before its first frame.
    private AscensionTreeViewController Show()
    {
        _navigator.Replace(
            _flow.AscensionTree,
            new AscensionTreeNavNode.Model(
                ScreenPos.Right,
                _me,
                _me,
                Here,
                new(UiGoBackIconStyle.Exit, r => r.Respond())
            ),
            _flow.Default
        );
        var tree = Scenes.FindAll<AscensionTreeViewController>().Single(view => view.Id.HasVal);
        return tree;
    }

    private AscensionTreeViewController Open()
    {
        var tree = Show();
        // Nothing is built until the frame after the tree is set.
        _host.Step();
        for (
            var i = 0;
            i < 60
                && (
                    tree.IsBuilding
                    || !tree.LocationsById.Values.All(place =>
                        (place.BuildRoutine.IsNone && place.VertexFabs.Count > 0)
                    )
                );
            i++
        )
            _host.Step();
        _host.Step();
        return tree;
    }

    private static AscensionHeaderViewController Header() =>
        Scenes.FindAll<AscensionHeaderViewController>().Single(view => view.Id.HasVal);

    // The panel of the star before may still be on its way out.
    private static AscensionVertexInfoViewController Panel(AscensionTreeVertexWidget star) =>
        Scenes.FindAll<AscensionVertexInfoViewController>().Single(view => view.Vertex == star.Vertex);

    private void Tap(AscensionTreeVertexWidget star)
    {
        star._selectButton.OnClick(new PointerEvent());
        _host.Step();
    }

    private void Press(ActionWidget action)
    {
        action._crier.Press();
        for (var i = 0; i < 5; i++)
            _host.Step();
    }
}
