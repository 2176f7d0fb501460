using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

// The items a victory reveals, their name plates and keys, the reward icon and the loot tooltip.
public sealed class VictoryRewardsTests : ItemSlotFixture
{
    // The reveal's queue and its slots lie open in fields, the queue first, each one list kept for the life of the
    // pooled screen.
    [Fact]
    public void TheVictoryScreenKeepsItsQueueAndSlotsInFieldsInOrder() =>
        Assert.Equal(
            [
                (nameof(EncounterExitWithRewardsViewController.QueuedRewards), true),
                (nameof(EncounterExitWithRewardsViewController.Fabs), true),
            ],
            OpenFields.Of(typeof(EncounterExitWithRewardsViewController))
        );

    // Stacks of one item add up to one slot, in the order the items first came; an item that adds up to nothing has
    // none.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void TheVictoryScreenRevealsEachItemOnceWithItsSummedCount(int moreOfB)
    {
        var (a, b) = TwoItems();
        InventoryItem? inspected = null;
        var token = ShowVictory(
            [
                new(a.IdAsInventoryItem, 2),
                new(b.IdAsInventoryItem, 1),
                new(a.IdAsInventoryItem, 3),
                new(b.IdAsInventoryItem, moreOfB),
            ],
            item => inspected = item
        );
        _host.StepFor(3);

        var slots = Scenes.FindAll<ItemSlotWidget>().Where(slot => slot.Style.HasVal).ToList();
        Assert.Equal(
            [(a.KestrumName, 5), .. 1 + moreOfB > 0 ? [(b.KestrumName, 1 + moreOfB)] : Array.Empty<(string, int)>()],
            slots.Select(slot => (slot.Contents.Item.Val.KestrumName, slot.Contents.Quantity))
        );
        Assert.Equal(
            EncounterExitWithRewardsViewController.Phase.Done,
            Scenes.FindAll<EncounterExitWithRewardsViewController>().Single(v => v.Id.HasVal).CurrentPhase
        );
        token.End();
        _host.Step();
        Assert.DoesNotContain(Scenes.FindAll<ItemSlotWidget>(), slot => slot.Style.HasVal);
        Assert.Null(inspected);
        Assert.Empty(_host.Errors);
    }

    // An item without content is named and skipped and the rest still come, each bursting in its frame's colours and
    // at full size, though its slot is still popping in from nothing; a victory without experience says that it leaves
    // the bar alone.
    [Fact]
    public void TheVictorySkipsAMissingItemAndBurstsEachOtherInItsFramesColours()
    {
        var (a, b) = TwoItems();
        var missing = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);
        var frames = new[] { a, b }.Select(item => Content.Get(item.FrameId, ItemFrame.Default).Style).ToArray();
        ShowVictory([new(missing, 1), new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], _ => { });
        var (bursts, sizes, playing) = (new List<HexStyle>(), new HashSet<Vector3>(), new HashSet<ImpulseFx>());
        for (var frame = 0; frame < 200; frame++)
        {
            _host.Step();
            var now = Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).ToHashSet();
            var born = now.Except(playing).ToArray();
            bursts.AddRange(born.Select(fx => fx.M.Style));
            sizes.UnionWith(born.Select(fx => fx.M.Tref.Scale));
            playing = now;
        }

        Assert.Equal(
            [a.KestrumName, b.KestrumName],
            Scenes
                .FindAll<ItemSlotWidget>()
                .Where(slot => slot.Style.HasVal)
                .Select(slot => slot.Contents.Item.Val.KestrumName)
        );
        Assert.Equal(frames, bursts);
        Assert.Equal([Vector3.One], sizes);
        var logged = _host.Logged.Select(entry => entry.Message).ToArray();
        Assert.Contains($"EncounterExitWithRewardsViewController encountered null item @ {missing}", logged);
        Assert.Contains("EncounterExitWithRewardsViewController::FillXp no xp gained, skipping", logged);
        Assert.Single(_host.Errors, entry => entry.Message.StartsWith(nameof(EncounterExitWithRewardsViewController)));
    }

    // A won item knocks as its material does and chimes as its frame does, both on the interface's channel as its slot
    // pops in; an item whose material and frame are silent adds nothing.
    [Fact]
    public void AWonItemKnocksAsItsMaterialAndChimesAsItsFrame()
    {
        var content = (ContentRepo)Content;
        var material = content.GetAll<ItemMaterialArchetype>().First(each => each.ImpactAudio.IsValid);
        var frame = new ItemFrame
        {
            Id = new(9301),
            KestrumName = "chiming",
            RewardCollectAudio = new([new AssetId<ISoundKind>("hex_block", Folders.SoundsSfx.Some())]),
        };
        var (a, _) = TwoItems();
        var coin = new Ingredient
        {
            Id = new(9302),
            KestrumName = "chiming_coin",
            Localization = a.Localization,
            AnatomyId = a.AnatomyId,
            FrameId = frame.Id,
            MaterialArchetypeId = material.Id,
        };
        if (!content.Has(coin.Id))
        {
            content.AppendToRepository(typeof(ItemFrame), [frame]);
            content.AppendToRepository(typeof(Ingredient), [coin]);
        }
        ShowVictory([new(a.IdAsInventoryItem, 1), new(coin.IdAsInventoryItem, 1)], _ => { });

        var uiFx = Resolve.Find<IAudioMix>()!.GetMixerGroup(VolumeChannel.UiFx);
        var heard = new HashSet<(PooledAudioSource, int)>();
        var steps = new List<string[]>();
        for (var step = 0; step < 200; step++)
        {
            _host.Step();
            string[] started =
            [
                .. Scenes
                    .FindAll<PooledAudioSource>()
                    .Where(source => source.IsActive && source._audio.Group == uiFx && source._audio.Clip is not null)
                    .Where(source => heard.Add((source, source.Session)))
                    .Select(source => source._audio.Clip!.Name),
            ];
            if (started.Length > 0)
                steps.Add(started);
        }

        var together = Assert.Single(steps);
        Assert.Equal(2, together.Length);
        Assert.Contains("hex_block", together);
        Assert.Contains(
            together.Single(clip => clip != "hex_block"),
            material.ImpactAudio.AudioClips.Select(clip => clip.ResourceName)
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TappingAWonItemsNameInspectsIt()
    {
        var (a, b) = TwoItems();
        var inspected = new List<InventoryItem>();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], inspected.Add);
        _host.StepFor(3);

        var name = Scenes
            .FindAll<ItemSlotLabelWidget>()
            .Single(label => label.SceneObject.IsActiveInHierarchy && label._text.Text == "Bat Wing");
        var pixel = _stage.Presentation.Cameras.Ui.Camera.WorldToScreen(name.Transform.Position);
        InputFeed.MovePointer(new(pixel.X, pixel.Y));
        _host.Step();
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.05f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.StepFor(0.2f);

        Assert.Equal([b], inspected);
        Assert.Empty(_host.Errors);
    }

    // The plates under the won items' names reach past their squares; side by side they used to touch.
    [Fact]
    public void TheNamePlatesOfWonItemsStandAStepApart()
    {
        var (a, b) = TwoItems();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 1)], _ => { });
        _host.StepFor(3);

        var plates = Scenes
            .FindAll<ItemSlotLabelWidget>()
            .Where(label => label.SceneObject.IsActiveInHierarchy)
            .Select(label => Columns(label._imageRect))
            .OrderBy(span => span.Left)
            .ToArray();
        Assert.Equal(2, plates.Length);
        var step = Theme.Gap * Display.Width / Display.ReferenceWidth;
        Assert.True(plates[1].Left - plates[0].Right >= step - 0.5f, $"plates at {plates[0]} and {plates[1]}");
        Assert.Empty(_host.Errors);
    }

    // A name takes two lines under its slot, but no word of it may be cut in two: the first wand read "Apprentice'" over
    // "s Wand". Every item that the game ships is measured on a won item's plate.
    [Fact]
    public void NoWordOfAShippedItemsNameIsCutOnItsPlate()
    {
        var (a, b) = TwoItems();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 1)], _ => { });
        _host.StepFor(3);
        var label = (
            (UiTextLerper)
                Scenes.FindAll<ItemSlotLabelWidget>().First(label => label.SceneObject.IsActiveInHierarchy)._text
        ).Tmp;

        var content = ContentFolder.Shipped.LoadRepo();
        var texts = ContentFolder.Shipped.ReadTexts("texts/en/content");
        var titles = new ContentTypesSystem()
            .AllInfo.Where(info => info.ContentType.IsAssignableTo(typeof(InventoryItem)))
            .SelectMany(info => content.GetAll(info.ContentType).Cast<InventoryItem>())
            .Select(item => texts.GetValueOrDefault(item.Localization.Title.Code ?? "", ""))
            .Where(title => title != "")
            .ToList();
        Assert.NotEmpty(titles);
        var cut = titles
            // A line may end after a hyphen, which stays with its line.
            .SelectMany(title => System.Text.RegularExpressions.Regex.Split(title, "(?<=-)| "))
            .Distinct()
            .Where(word => !TextLayout.Fits(label.Measure(word).X, label.UiTransform.Size.X))
            .ToList();
        Assert.True(
            cut.Count == 0,
            string.Join(", ", cut.Select(word => $"{word} {label.Measure(word).X}/{label.UiTransform.Size.X}"))
                + $" of {titles.Count}"
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TabReachesEachWonItemAndEnterInspectsIt()
    {
        var (a, b) = TwoItems();
        var inspected = new List<InventoryItem>();
        ShowVictory([new(a.IdAsInventoryItem, 1), new(b.IdAsInventoryItem, 2)], inspected.Add);
        _host.StepFor(3);

        HashSet<ItemSlotWidget> reached = [];
        for (var tabs = 0; tabs < 20 && inspected.Count < 2; tabs++)
        {
            Tap(Key.Tab);
            if (UiInput.Selected?.GetInParents<ItemSlotWidget>() is { } slot && reached.Add(slot))
            {
                Assert.True(((KeyStop)UiInput.Selected).Ring?.Enabled, "the reached slot ringed");
                Tap(Key.Enter);
            }
        }

        Assert.Equal([a, b], inspected.OrderBy(item => item == b));
        Assert.Empty(_host.Errors);
    }

    // Tab's ring takes the slot's own shape: a hexagon round a hex's slot, a rounded square round the others.
    [Theory]
    [InlineData(nameof(IAppWidgetRepo.ItemSlotHex), "hexagon_thin")]
    [InlineData(nameof(IAppWidgetRepo.ItemSlotDefault), "rim")]
    public void TheRingThatTabShowsOnASlotFollowsItsShape(string template, string ring) =>
        Assert.Equal(ring, (GameAssets.Widget<ItemSlotWidget>(template)._keyStop?.Ring as Image)?.Sprite?.Name);

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, down: true);
        _host.Step();
        InputFeed.SetKey(key, down: false);
        _host.StepFor(0.1f);
    }

    [Fact]
    public void ARewardIconWaitsForItsDelayAndALootTooltipStandsBeyondItsLoot()
    {
        var assets = _stage.Presentation.Assets;
        var dismissed = 0;
        var icon = assets.Pools.GetForUi(
            new AssetId<RewardIconDisplay>("reward_icon_display", Folders.Widget.Some()),
            assets.World,
            new RewardIconDisplay.Model(Sprites.Get("star"), 0.5f),
            null
        );
        var tooltip = assets.Pools.GetForUi(
            new AssetId<LootTooltipWorldWidget>("loot_tooltip_world", Folders.Widget.Some()),
            assets.World,
            new LootTooltipWorldWidget.Model(
                TwoItems().Item1.IdAsInventoryItem,
                TwoItems().Item1,
                3,
                new StaticTref(new Vector3(0, 0, 10)),
                new StaticTref(Vector3.Zero),
                () => dismissed++
            ),
            null
        );
        _host.StepFor(0.3f);
        Assert.False(icon.Fab.Val.HasAppeared);
        Assert.Equal(0, icon.Fab.Val._scaleLerper.LerpValue);
        _host.StepFor(0.4f);
        Assert.True(icon.Fab.Val.HasAppeared);
        // It grows to its full size within the short ease, once, and stays so.
        _host.StepFor(0.4f);
        Assert.Equal(3, icon.Fab.Val._scaleLerper.LerpValue, 1e-3f);
        _host.StepFor(1);
        Assert.Equal(3, icon.Fab.Val._scaleLerper.LerpValue, 1e-3f);
        // Set again, it starts small and waits its delay afresh.
        icon.Fab.Val.Set(new RewardIconDisplay.Model(Sprites.Get("star"), 0.5f));
        Assert.Equal(
            (false, 0f, 0f),
            (icon.Fab.Val.HasAppeared, icon.Fab.Val.ElapsedTime, icon.Fab.Val._scaleLerper.LerpValue)
        );
        _host.StepFor(0.3f);
        Assert.False(icon.Fab.Val.HasAppeared);

        // At a distance of 10 the tooltip is pushed half a unit further along the line of sight.
        Assert.Equal(10.5f, tooltip.Fab.Val.Transform.Position.Z, 1e-3f);
        Assert.Equal("Newt Eye x3", tooltip.Fab.Val._titleText.Text);
        Assert.Empty(_host.Errors);

        // Its close button asks whoever placed it to take it away.
        var widget = tooltip.Fab.Val;
        widget._closeButton.OnClick(new());
        Assert.Equal(1, dismissed);
        Assert.Contains(_host.Logged, entry => entry.Message == $"LootTooltipWorldWidget {widget.Name} Close Clicked");
    }

    // The victory screen of a fight that won these items and nothing else.
    private UiToken ShowVictory(ItemAndQuantity[] won, Action<InventoryItem> inspect) =>
        _stage.Ui.Do(
            _stage.Views.EncounterExitWithRewards,
            new EncounterExitWithRewardsViewController.Model(
                viewer: default,
                owner: default,
                titleStr: "Victory",
                bodyStrO: default,
                detailsStrO: default,
                xpInitial: 0,
                xpGained: 0,
                items: won,
                currency: [],
                showBodyText: false,
                allowAds: false,
                onLoadAd: default,
                onShowAd: default,
                onInspect: inspect,
                onContinue: () => { }
            )
        );
}
