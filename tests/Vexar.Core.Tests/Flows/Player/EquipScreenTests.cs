/*
 * Drives the equipment and body-shaping screens through a real navigator and app flow on a
 * headless host, with the server, the user's presence, the map and the shared header and wallpaper
 * stubbed. A test opens a screen with Replace, steps the host so that the transition and view can
 * settle, then checks the live view, the log or what the stubs recorded. The equip stub refuses
 * each change it is sent, while pulls of the slots are held until a test answers them. Tests that
 * equip something need the fighter's pawn given first, because the stub reads its refresh count.
 */
namespace Vexar.Core.Tests;

/// <summary>The equipment screen as the app's navigation opens it.</summary>
public sealed class EquipScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host, navigator and recorded
    /// lists below start fresh and nothing carries over between tests.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly IAppFlow _flow;
    /// <summary>
    /// Null until the constructor's last statement, since assembling a character needs the content
    /// that the stage registers. The presence stubs therefore read it through lambdas, at the time
    /// of the call.
    /// </summary>
    private ICharacter _character = null!;
    private int _synced;
    /// <summary>
    /// The pawn's refresh count copied at the moment a change reaches the server. The refusal
    /// refreshes the pawn again, so a count read after the step could not show what had happened
    /// before the sending.
    /// </summary>
    private int _refreshesAtSync;
    private readonly List<string> _shared = [];
    /// <summary>
    /// Pull requests in the order they came, left unanswered. A test can look at the state between
    /// the refusal and the server's answer, then call Respond itself.
    /// </summary>
    private readonly List<(OId<CharacterModel> Id, IFailableRequest<CharacterMannequinModel> Request)> _pulls = [];

    public EquipScreenTests()
    {
        // The stage is not kept: the tests reach what it sets up through Resolve. It has to come
        // before the two Resolve.Find calls below, which would otherwise have nothing to find.
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            _navigator,
            Stub.Of<IUserPresence>(
                ("CurrentLocalCharacter", () => _character),
                ("LocalCharacterO", () => _character.Some()),
                ("CurrentLocalUser", new UserBlock(new())),
                ("IsTester", false),
                ("IsDev", false)
            ),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<IMapWorld>(
                ("IsActive", false),
                ("LocalPlayerPinO", Option<PlayerPinChassis>.None),
                ("MapO", Option<MapMasterController>.None)
            ),
            Stub.Of<ISharedWallpaperUi>(("End", () => _shared.Add("wallpaper end"))),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", () => _shared.Add("header do")),
                ("End", () => _shared.Add("header end"))
            ),
            Stub.Of<ICharacterMannequinApi>(
                (
                    "SyncAndCleanDirtyChanges",
                    (ICharacterMannequin _, IFailableRequest request) =>
                    {
                        // Counts attempts, not successes, as the request is refused straight away
                        // on the same call.
                        _synced++;
                        // The cast holds only for a pawn from TestCharacters, so a test that leads
                        // here calls GiveFightersPawn beforehand.
                        _refreshesAtSync = ((TestCharacters.FixedPawn)_character.VirtualPawn).Refreshes;
                        request.Respond(new VexarException("the server is away"));
                    }
                ),
                (
                    "PullMannequinById",
                    (OId<CharacterModel> id, IFailableRequest<CharacterMannequinModel> request) =>
                        _pulls.Add((id, request))
                )
            )
        );
        _flow = Resolve.Find<IAppFlow>()!;
        _character = TestCharacters.Assemble(Resolve.Find<IContentRepo>()!);
    }

    public void Dispose() => _host.Dispose();

    // The first screen has nothing to go back to, and its button leaves; over another screen it goes back to it.
    [Fact]
    public void TheScreensButtonLeavesAsTheFirstScreenAndGoesBackOverAnother()
    {
        // The last argument of the model is the category within the tab. Nothing is open yet, so
        // this is the first screen.
        _navigator.Replace(
            _flow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 0),
            _flow.Default
        );
        _host.StepFor(0.5f);
        Assert.Equal("exit", Icon());

        // The same node is replaced by itself with another category, which is enough to count as a
        // screen to go back to. Icon expects a single live view, so the half second must also see
        // the earlier one gone.
        _navigator.Replace(
            _flow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 1),
            _flow.Default
        );
        _host.StepFor(0.5f);
        Assert.Equal("back", Icon());
        // Clearing comes before the error check so that errors logged while the screen is taken
        // down fail the test too.
        _navigator.Clear(_flow.DefaultEnd);
        Assert.Empty(_host.Errors);
    }

    // The body's screen always offers to go back, even as the first screen.
    [Fact]
    public void TheBodysScreenGoesBackEvenAsTheFirstScreen()
    {
        _navigator.Replace(_flow.BodyCustomization, new BodyCustomizationNavNode.Model(ScreenPos.Right), _flow.Default);
        _host.StepFor(0.5f);
        // Id has a value only on a view in use, so the filter passes over instances that are in
        // the scene but not bound to a model.
        var back = Assert
            .Single(
                Scenes.FindAll<PlayerBodyCustomizationViewController>(),
                view => view.SceneObject.IsActiveInHierarchy && view.Id.HasVal
            )
            ._back;
        // Both icons are checked, as showing the two together would be as wrong as showing the
        // exit icon alone.
        Assert.True(back._backIconGo.IsActive && !back._exitIconGo.IsActive);
        _navigator.Clear(_flow.DefaultEnd);
    }

    // The back button goes back: the screen leaves toward the right, and the one it replaced comes back from the left.
    [Fact]
    public void TheBackButtonLeavesTowardTheRightAndBringsTheScreenBeforeBackFromTheLeft()
    {
        var seen = new List<string>();
        // A stand-by screen that only writes down the direction of each arrival and departure, so
        // the order of the moves can be compared as a list.
        var before = new AdHocNavNode<ScreenDirNavNavModel>(
            "before",
            (m, _) => seen.Add($"to {m.Dir}"),
            (m, _) => seen.Add($"from {m.Dir}")
        );
        _navigator.Replace(before, new ScreenDirNavNavModel(ScreenPos.Right), _flow.Default);
        _navigator.Replace(
            _flow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 0),
            _flow.Default
        );
        _host.StepFor(0.5f);
        // Taken before the click, because afterwards the node is no longer among the current ones,
        // yet its LastEndModel is still to be read.
        var equip = Assert.IsAssignableFrom<NavNodeWithModel<EquipNavNode.Model>>(
            Assert.Single(_navigator.CurrentNodes)
        );

        Assert
            .Single(
                Scenes.FindAll<PlayerEquipViewController>(),
                view => view.SceneObject.IsActiveInHierarchy && view.Id.HasVal
            )
            ._back.Click();
        _host.StepFor(0.5f);

        Assert.Equal(ScreenPos.Right, equip.LastEndModel.Val.Dir);
        // "to Right" is the first opening, "from Left" is making way for the equipment screen that
        // enters from the right, and "to Left" is the return after the back button.
        Assert.Equal(["to Right", "from Left", "to Left"], seen);
        Assert.Equal("before", Assert.Single(_navigator.CurrentNodes).Name);
        _navigator.Clear(_flow.DefaultEnd);
    }

    // The character is seen under the user's header with the wallpaper out of the way, to the general music; leaving
    // takes the header down and the music away. Both dressing screens do so.
    [Fact]
    public void TheScreenPlaysTheGeneralMusicUnderTheHeaderOverNoWallpaperUntilItIsLeft()
    {
        ((MusicSystem)Resolve.Find<IMusic>()!).ShowLog = true;
        foreach (
            var open in new Action[]
            {
                () =>
                    _navigator.Replace(
                        _flow.Equip,
                        new EquipNavNode.Model(ScreenPos.Right, EquipMode.InnateHexItem, 0),
                        _flow.Default
                    ),
                () =>
                    _navigator.Replace(
                        _flow.BodyCustomization,
                        new BodyCustomizationNavNode.Model(ScreenPos.Right),
                        _flow.Default
                    ),
            }
        )
        {
            // Both screens run on one host, so the shared list is emptied and the log position
            // noted for each pass; otherwise the first screen's lines would satisfy the checks on
            // the second.
            _shared.Clear();
            var before = _host.Logged.Count;
            // The query runs anew at each call, so the check after leaving also sees lines logged
            // since the check after opening.
            IEnumerable<string> Music() =>
                _host.Logged.Skip(before).Select(entry => entry.Message).Where(line => line.StartsWith("MusicSystem "));
            open();
            _host.StepFor(0.5f);
            Assert.Equal(["header do", "wallpaper end"], _shared);
            Assert.Contains(Music(), line => line.StartsWith("MusicSystem AppendAndPlay 'ui_general'"));
            // No name is given here: while the screen is open, no music at all may be taken away,
            // whereas the check after leaving asks for the general one.
            Assert.DoesNotContain(Music(), line => line.StartsWith("MusicSystem HandlePendingRemove"));

            _navigator.Clear(_flow.DefaultEnd);
            _host.StepFor(1);
            Assert.Equal(["header do", "wallpaper end", "header end"], _shared);
            Assert.Contains(Music(), line => line.StartsWith("MusicSystem HandlePendingRemove 'ui_general'"));
        }
    }

    // The screen opens on the tab and category it is asked for; an item inspected from it offers the upgrade and no
    // other action; a change is sent to the server once the fight's pawn has been rebuilt from it, and its refusal is
    // shown while the screen stays.
    [Fact]
    public void TheScreenOpensWhereAskedInspectsForTheUpgradeAndShowsARefusedChange()
    {
        var widgets = Resolve.Find<IAppResourceRepo>()!.Widgets;
        var filed = new CancelBundle();
        // Both actions are registered as available for any item, so finding only the upgrade on
        // the inspect view shows that the choice was made by the way the screen opened it.
        foreach (var (key, title) in new[] { (ItemAction.CraftUpgrade, "Upgrade"), (ItemAction.Equip, "Equip") })
            filed += Resolve
                .Find<IInspectItemUi>()!
                .RegisterImplementation(
                    key,
                    InspectItemUtil.CreateActionRequest(
                        title,
                        widgets.InspectItemActionText,
                        _ => true,
                        _ => new InspectItemActionTextWidget.Model(
                            title,
                            Palette.White,
                            request => request.Respond(InspectItemActionResult.None)
                        )
                    )
                );
        var ring = Resolve
            .Find<IContentRepo>()!
            .GetAll<Equipment>()
            .First(item => item.AllowedSlot == SlotContent.Ring);
        // One ring in the inventory gives the drawer something to list and the later equip
        // something to put on.
        _character.Inventory.Delta(ring.IdAsInventoryItem, 1);
        TestCharacters.GiveFightersPawn(_character);
        _navigator.Replace(_flow.Equip, new EquipNavNode.Model(ScreenPos.Right, EquipMode.Gear, 2), _flow.Default);
        _host.StepFor(0.5f);
        var view = Assert.Single(
            Scenes.FindAll<PlayerEquipGearViewController>(),
            live => live.SceneObject.IsActiveInHierarchy && live.Id.HasVal
        );
        // Category 2 of the gear tab is the ring: counted from zero, wand 0, book 1, ring 2, neck
        // 3.
        Assert.Equal(
            [false, false, true, false],
            new[]
            {
                view._wandSelectIndicator,
                view._bookSelectIndicator,
                view._ringSelectIndicator,
                view._neckSelectIndicator,
            }.Select(indicator => indicator.IsActive)
        );

        // Takes the first slot on show that holds an item, since the grid may also contain empty
        // or inactive slots.
        var listed = view
            .Drawer.Val._inventoryGrid.Transform.GetAllInChildren<ItemSlotWidget>()
            .First(slot => slot.SceneObject.IsActiveInHierarchy && slot.Contents.Item.HasVal);
        view.OnSlotClicked(listed);
        _host.StepFor(1);
        var inspect = Assert.Single(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        var action = Assert.Single(inspect.ActionFabs);
        Assert.Equal("Upgrade", ((InspectItemActionTextWidget)action.Fab.Val)._text.Tmp.Text);
        inspect._back.Click();
        _host.StepFor(1);

        // Read after the screen has opened and the inspect view has closed, so refreshes caused by
        // those do not count towards the change.
        var refreshed = ((TestCharacters.FixedPawn)_character.VirtualPawn).Refreshes;
        view.HandleEquip(ring.IdAsInventoryItem.Some(), GearSlot.Ring);
        _host.StepFor(1);
        Assert.Equal(1, _synced);
        // Exactly one rebuild lies between the baseline and the sending: with 3 refreshes before
        // the equip, the stub must have seen 4.
        Assert.Equal(refreshed + 1, _refreshesAtSync);
        Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), live => live.Id.HasVal);
        Assert.True(view.Id.HasVal);
        filed.Clear();
        _navigator.Clear(_flow.DefaultEnd);
    }

    // A change the server refuses is taken back from the slots and the fight's pawn, so that it does not go again with
    // every later change and have that refused too. The slots are then read again from the server, which may have
    // made the change all the same.
    [Fact]
    public void ARefusedChangeIsTakenBackAndTheSlotsAreReadAgainFromTheServer()
    {
        var ring = Resolve
            .Find<IContentRepo>()!
            .GetAll<Equipment>()
            .First(item => item.AllowedSlot == SlotContent.Ring);
        _character.Inventory.Delta(ring.IdAsInventoryItem, 1);
        TestCharacters.GiveFightersPawn(_character);
        _navigator.Replace(_flow.Equip, new EquipNavNode.Model(ScreenPos.Right, EquipMode.Gear, 2), _flow.Default);
        _host.StepFor(0.5f);
        var view = Assert.Single(
            Scenes.FindAll<PlayerEquipGearViewController>(),
            live => live.SceneObject.IsActiveInHierarchy && live.Id.HasVal
        );

        view.HandleEquip(ring.IdAsInventoryItem.Some(), GearSlot.Ring);
        _host.StepFor(1);
        Assert.Equal(1, _synced);
        // Not dirty means nothing is left waiting to be sent, and the next check shows that the
        // ring itself is off again.
        Assert.False(_character.Mannequin.IsDirty);
        Assert.False(_character.Mannequin.IsEquipped(ring.IdAsInventoryItem));
        // The count has moved on since the sending, so the pawn was rebuilt a second time, now
        // without the ring.
        Assert.True(((TestCharacters.FixedPawn)_character.VirtualPawn).Refreshes > _refreshesAtSync);

        var (asked, pull) = Assert.Single(_pulls);
        Assert.Equal(_character.Id, asked);
        // The answer has the ring in its slot although the change was refused, so the check after
        // it can pass only if the slots are taken from the server's reply.
        pull.Respond(
            new CharacterMannequinModel
            {
                Slots = [new() { SlotType = GearSlot.Ring.Id, Item = ring.IdAsInventoryItem }],
            }
        );
        Assert.True(_character.Mannequin.IsEquipped(ring.IdAsInventoryItem));
        _navigator.Clear(_flow.DefaultEnd);
    }

    // Each tab opens a view of its own.
    [Theory]
    [InlineData(EquipMode.Charm, typeof(PlayerEquipCharmsViewController))]
    [InlineData(EquipMode.Gear, typeof(PlayerEquipGearViewController))]
    [InlineData(EquipMode.InnateHexItem, typeof(PlayerEquipInnateHexesViewController))]
    [InlineData(EquipMode.Costume, typeof(PlayerEquipCostumeViewController))]
    public void EachTabOpensItsOwnView(EquipMode mode, Type expected)
    {
        TestCharacters.GiveFightersPawn(_character);
        _navigator.Replace(_flow.Equip, new EquipNavNode.Model(ScreenPos.Right, mode, 0), _flow.Default);
        _host.StepFor(0.5f);
        // Searches by the shared base type, so a second tab view left open would fail here; the
        // exact type is compared afterwards.
        var shown = Assert.Single(
            Scenes.FindAll<PlayerEquipViewController>(),
            live => live.SceneObject.IsActiveInHierarchy && live.Id.HasVal
        );
        Assert.IsType(expected, shown);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith($"EquipFlowFactory::Create EquipMode: {mode} view: ", StringComparison.Ordinal)
        );
        Assert.Empty(_host.Errors);
        _navigator.Clear(_flow.DefaultEnd);
    }

    // A tab that the screen does not know is told in the log, and the gear tab opens.
    [Fact]
    public void AnUnknownTabIsLoggedAndOpensTheGear()
    {
        TestCharacters.GiveFightersPawn(_character);
        // The cast makes a mode outside those the screen handles. C# allows it for an enum without
        // a check, so the value reaches the factory as it is.
        _navigator.Replace(_flow.Equip, new EquipNavNode.Model(ScreenPos.Right, (EquipMode)9, 0), _flow.Default);
        _host.StepFor(0.5f);
        Assert.Single(
            Scenes.FindAll<PlayerEquipGearViewController>(),
            live => live.SceneObject.IsActiveInHierarchy && live.Id.HasVal
        );
        Assert.Equal("EquipFlowFactory::Create could not handle EquipMode 9", Assert.Single(_host.Errors).Message);
        _navigator.Clear(_flow.DefaultEnd);
    }

    // Seven units off on the side the figure faces, three above the focus without a map under it, and swaying a degree
    // at most, timed from the loading of the scene on show rather than from the start of the game.
    [Fact]
    public void TheDressingScreensCameraStandsBeforeTheFigureAndSwaysWithTheSceneOnShow()
    {
        // Two seconds pass before the scene loads, to set its clock apart from the game's. With a
        // game clock begun at zero, the sines are about 0.64 at 0.7 s and 0.43 at 2.7 s, further
        // apart than the 0.1 tolerance.
        _host.StepFor(2);
        Scenes.Active = Scenes.LoadNow("later_main", () => { });
        _host.StepFor(0.7f);
        var sinceLoaded = Scenes.Active.TimeSinceLoaded;
        Assert.NotEqual(MathF.Sin(sinceLoaded), MathF.Sin(FrameTime.Now), 0.1f);

        var focus = new Vector3(10, 4, -2);
        var at = MannequinCamera.ModMannequinCameraPos(Resolve.Find<IMapWorld>()!, focus);
        // The focus is at height 4 and the stubbed map is inactive, so 4 + 3 = 7. The next check
        // measures the distance on the ground plane only, leaving this height out.
        Assert.Equal(7, at.Y, 3);
        Assert.Equal(7, Vector2.Distance(new(at.X, at.Z), new(focus.X, focus.Z)), 3);
        // The angle from the positive Z axis, in degrees. At 0.7 s the sway is sin(0.7), about
        // 0.64 degrees, which puts the camera near X 10.08 and Z 5.00.
        var yaw = MathF.Atan2(at.X - focus.X, at.Z - focus.Z) * 180 / MathF.PI;
        Assert.Equal(MathF.Sin(sinceLoaded), yaw, 3);
    }

    // The icon of the back button of the screen on show.
    private static string Icon()
    {
        // Fails unless exactly one equipment view is live, so it must be called after the host has
        // stepped past the transition.
        var back = Assert
            .Single(
                Scenes.FindAll<PlayerEquipViewController>(),
                view => view.SceneObject.IsActiveInHierarchy && view.Id.HasVal
            )
            ._back;
        return back._backIconGo.IsActive ? "back"
            : back._exitIconGo.IsActive ? "exit"
            : "none";
    }
}
