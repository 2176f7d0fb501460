namespace Vexar.Core.Tests;

public sealed class ConsumablePickerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public ConsumablePickerTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APickerOpenedWithFewerConsumablesStartsOnAPageThatHasThem()
    {
        var many = Player(9);
        var picker = Open(many);
        Assert.Equal("1/2", picker._pageText.Tmp.Text);
        picker._swiper.OnSwipeNext.Invoke();
        Assert.Equal("2/2", picker._pageText.Tmp.Text);
        // Pages go round, both ways.
        picker._swiper.OnSwipeNext.Invoke();
        Assert.Equal("1/2", picker._pageText.Tmp.Text);
        picker._swiper.OnSwipePrevious.Invoke();
        Assert.Equal("2/2", picker._pageText.Tmp.Text);
        Assert.Single(Shown(picker));
        End();

        picker = Open(Player(1));
        Assert.Single(Shown(picker));
        Assert.False(picker._pageText.SceneObject.IsActive);
        End();
        Assert.Empty(_host.Errors);
    }

    // Eight to a page: the last page's index, and what the page line says. The buttons of the page are kept in the
    // picker's one read-only field.
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(8, 0, "")]
    [InlineData(9, 1, "1/2")]
    [InlineData(16, 1, "1/2")]
    [InlineData(17, 2, "1/3")]
    public void ConsumablesGoEightToAPage(int kinds, int maxPage, string pageLine)
    {
        var picker = Open(Player(kinds));
        Assert.Equal(maxPage, picker.GetMaxPageIndex());
        Assert.Equal(pageLine, picker._pageText.SceneObject.IsActive ? picker._pageText.Tmp.Text : "");
        Assert.Equal(Math.Min(kinds, 8), Shown(picker).Count);
        Assert.Equal([("Slots", true)], OpenFields.Of(typeof(EncounterLocalPawnConsumablesViewController)));
        Assert.Equal(Math.Min(kinds, 8), picker.Slots.Count);
        if (kinds > 0)
            Assert.Equal(maxPage > 0, picker._swiper.IsInteractable);
        Assert.Equal(Key.Digit8.Some(), picker.GetSelectHotkeyForSlotIndex(7));
        Assert.True(picker.GetSelectHotkeyForSlotIndex(8).IsNone);
        Assert.Equal(
            "EncounterLocalPawnConsumablesViewController::GetSelectHotkeyForSlotIndex has no keycode for index '8'",
            Assert.Single(_host.Errors).Message
        );
        End();
    }

    // Three pages turn round both ways: back from the first shows the last, with the seventeenth alone on it, and on
    // from the last shows the first again.
    [Fact]
    public void PagesTurnRoundFromTheFirstToTheLastAndBack()
    {
        var picker = Open(Player(17));
        picker._swiper.OnSwipePrevious.Invoke();
        Assert.Equal(("3/3", 1), (picker._pageText.Tmp.Text, picker.Slots.Count));
        picker._swiper.OnSwipePrevious.Invoke();
        Assert.Equal(("2/3", 8), (picker._pageText.Tmp.Text, picker.Slots.Count));
        picker._swiper.OnSwipeNext.Invoke();
        picker._swiper.OnSwipeNext.Invoke();
        Assert.Equal(("1/3", 8), (picker._pageText.Tmp.Text, picker.Slots.Count));
        End();
    }

    // Answered from the inspection, the consumable is used and the picker left, or the selection ends and it stays;
    // an answer it does not know is told, and taken as going back.
    [Theory]
    [InlineData(ConsumableInspectResponse.UseAndClose, "confirmed left", false)]
    [InlineData(ConsumableInspectResponse.Back, "cancelled", false)]
    [InlineData((ConsumableInspectResponse)7, "cancelled", true)]
    public void AnInspectionsAnswerUsesTheConsumableOrGoesBack(
        ConsumableInspectResponse answer,
        string done,
        bool isTold
    )
    {
        var player = Player(1);
        var said = new List<string>();
        var picker = Open(
            player,
            confirmed: () => said.Add("confirmed"),
            cancelled: () => said.Add("cancelled"),
            goBack: new UiGoBack(UiGoBackIconStyle.Exit, _ => said.Add("left"))
        );
        said.Clear();
        var potion = player.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty).Content[0];
        picker.HandleInspectResponse(potion, answer);
        Assert.Equal(done, string.Join(" ", said));
        Assert.Equal(isTold, _host.Errors.Count == 1);
        End();
    }

    // A used-up consumable keeps its place in the loadout, and so on the page; the picker gives its buttons back as
    // it ends, before it has faded out.
    [Fact]
    public void AUsedUpConsumableKeepsItsPlaceAndThePickerGivesItsButtonsBackAsItEnds()
    {
        var player = Player(2);
        var picker = Open(player);
        Assert.Equal(2, Shown(picker).Count);
        End();

        var potions = player.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty).Content;
        potions[0].HexController.Charge.Spend1Charge();
        picker = Open(player);
        Assert.Equal(2, Shown(picker).Count);
        Assert.Equal(2, picker.Slots.Count);

        _token?.End(Resolve.Find<IUiTransit>()!.Hide(ScreenPos.Down));
        Assert.Empty(picker.Slots);
        Assert.Empty(picker.GetAllInChildren<EncounterHexWidget>(includeInactive: true));
        Assert.Empty(_host.Errors);
    }

    // The fight's loading makes the models of the consumables that its pawns carry, so that the picker shows each in
    // its place from the frame it opens, not an empty ring while it fades in.
    [Fact]
    public void APickerInALoadedFightHasTheModelsOfItsConsumablesAsItOpens()
    {
        var player = Player(3);
        var assets = _stage.Assets;
        FightStock.Fill(assets.Pools, assets.Resources, [], _stage.World.Pawns, _stage.Content);
        _host.StepFor(0.5f);

        var picker = Open(player, settle: 0);
        var buttons = Shown(picker);
        Assert.Equal(3, buttons.Count);
        Assert.All(buttons, button => Assert.True(button.AnatomyPooled.Val.Fab.HasVal, "the model still to come"));
        End();
        Assert.Empty(_host.Errors);
    }

    // The picker holds the fight still, so that a chosen draught primes until it is confirmed: a tap of its button
    // uses it, and so does its key held past a second; a quick tap of the key leaves it priming.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.2f, 0)]
    [InlineData(1.2f, 1)]
    public void ATapOfAConsumablesButtonOrItsKeyHeldUsesIt(float keyHeld, int used)
    {
        var player = Player(1);
        var (confirmed, cancelled) = (0, 0);
        var pause = _stage.Clock.Pause();
        var picker = Open(player, hovered: Prime(player), confirmed: () => confirmed++, cancelled: () => cancelled++);
        (confirmed, cancelled) = (0, 0);
        var button = Assert.Single(Shown(picker));
        if (keyHeld > 0)
        {
            InputFeed.SetKey(Key.Digit1, down: true);
            _host.StepFor(keyHeld);
            InputFeed.SetKey(Key.Digit1, down: false);
            _host.Step();
        }
        else
            _host.TapMiddleOf(button);

        Assert.Equal((used, 0), (confirmed, cancelled));
        pause.Cancel();
        End();
        Assert.Empty(_host.Errors);
    }

    // Without consumables only the page line goes; the places and the swipes are left as the last opening had them.
    [Fact]
    public void APickerWithoutConsumablesOnlyHidesItsPageLine()
    {
        var picker = Open(Player(9));
        Assert.True(picker._swiper.IsInteractable);
        End();

        picker = Open(Player(0));
        Assert.Empty(Shown(picker));
        Assert.False(picker._pageText.SceneObject.IsActive);
        Assert.True(picker._swiper.IsInteractable);
        Assert.All(Places(picker), place => Assert.True(place.SceneObject.IsActive));
        End();
        Assert.Empty(_host.Errors);
    }

    // The page lists its consumables by their titles, whatever their order in the loadout.
    [Fact]
    public void ConsumablesAreShownInTheOrderOfTheirTitles()
    {
        var titles = new List<string>();
        Open(
            Player(3, index => $"Potion {(char)('C' - index)}"),
            hovered: potion => titles.Add(potion.HexController.LocalizedTitle.Now)
        );
        foreach (var key in (Key[])[Key.Digit1, Key.Digit2, Key.Digit3])
        {
            InputFeed.SetKey(key, down: true);
            _host.Step();
            InputFeed.SetKey(key, down: false);
            _host.Step();
        }
        Assert.Equal(["Potion A", "Potion B", "Potion C"], titles);
        End();
    }

    // Held past the inspection's time, a consumable is inspected rather than used; answered "back", the selection
    // ends and the picker stays, with that consumable still picked.
    [Fact]
    public void AHeldConsumableIsInspectedInsteadOfUsed()
    {
        var requests = new List<Request<ConsumableInspectResponse>>();
        var (confirmed, cancelled) = (0, 0);
        var player = Player(1);
        var pause = _stage.Clock.Pause();
        var picker = Open(
            player,
            hovered: Prime(player),
            inspected: requests.Add,
            confirmed: () => confirmed++,
            cancelled: () => cancelled++
        );
        (confirmed, cancelled) = (0, 0);
        var button = (UiTransform)Assert.Single(Shown(picker)).Transform;
        InputFeed.MovePointer(button.LocalToScreen(button.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.6f);
        // Asked for while the button is still held, and only once for the hold.
        Assert.Single(requests);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();

        Assert.Equal(0, confirmed);
        Assert.Single(requests).Respond(ConsumableInspectResponse.Back);
        Assert.Equal((0, 1), (confirmed, cancelled));
        Assert.Single(Shown(picker));
        pause.Cancel();
        // The button is still the one picked after the inspection, so closing the picker ends its selection too.
        End();
        Assert.Equal(2, cancelled);
        Assert.Empty(_host.Errors);
    }

    // An inspection asked for by one opening and answered after the picker closed is not taken up by the next
    // opening of the same screen: the consumable is not used there, nor is the picker left.
    [Fact]
    public void AnInspectionAnsweredAfterThePickerClosedActsOnNoLaterOpening()
    {
        var requests = new List<Request<ConsumableInspectResponse>>();
        var (confirmed, left) = (0, 0);
        var goBack = new UiGoBack(UiGoBackIconStyle.Exit, _ => left++);
        var player = Player(1);
        var first = Open(player, inspected: requests.Add, confirmed: () => confirmed++, goBack: goBack);
        var button = (UiTransform)Assert.Single(Shown(first)).Transform;
        InputFeed.MovePointer(button.LocalToScreen(button.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.6f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        End();

        var again = Open(player, inspected: requests.Add, confirmed: () => confirmed++, goBack: goBack);
        Assert.Same(first, again);
        Assert.Single(requests).Respond(ConsumableInspectResponse.UseAndClose);
        Assert.Equal((0, 0), (confirmed, left));
        Assert.Empty(_host.Errors);
    }

    // With its log on, the picker tells the player's own cancel; closing it ends a selection quietly.
    [Fact]
    public void ThePickersLogTellsACancelByThePlayerButNotOneByClosing()
    {
        var cancelled = 0;
        var player = Player(1);
        var pause = _stage.Clock.Pause();
        var picker = Open(
            player,
            hovered: Prime(player),
            cancelled: () =>
            {
                cancelled++;
                _stage.Rerariri.Do(
                    EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
                    new CastStopImpulse(HexEndProtocol.LocalCancel)
                );
            }
        );
        picker._showLog = true;
        cancelled = 0;
        var logged = _host.Logged.Count;
        // Picked by its key and let go of with Escape, then picked again by a touch that the closing cuts short.
        InputFeed.SetKey(Key.Digit1, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: false);
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();
        var button = (UiTransform)Assert.Single(Shown(picker)).Transform;
        InputFeed.MovePointer(button.LocalToScreen(button.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.1f);
        End();
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();

        const string name = nameof(EncounterLocalPawnConsumablesViewController);
        Assert.Equal(
            [$"{name} selection start", $"{name} selection cancelled", $"{name} selection start", $"{name}::DisposeM"],
            _host.Logged.Skip(logged).Select(entry => entry.Message).Where(line => line.StartsWith(name))
        );
        Assert.Equal(2, cancelled);
        pause.Cancel();
        Assert.Empty(_host.Errors);
    }

    // A consumable used from its inspection is confirmed once. The fight's exit ends the picker within the use, and
    // no cast-stop follows to take the consumable back. A picker that is still open after the use has that consumable
    // picked again, and its cancel or closing ends it once: a leave that ends the picker only a frame later, or a
    // picker with no way out, closed later.
    [Theory]
    [InlineData("at once", "confirmed")]
    [InlineData("a frame later", "confirmed cancelled")]
    [InlineData("no way out", "confirmed cancelled")]
    public void AConsumableUsedFromItsInspectionIsConfirmedOnceAndCancelledOnlyIfThePickerStays(
        string leave,
        string done
    )
    {
        var requests = new List<Request<ConsumableInspectResponse>>();
        var said = new List<string>();
        var player = Player(1);
        var pause = _stage.Clock.Pause();
        var left = false;
        var picker = Open(
            player,
            hovered: Prime(player),
            inspected: requests.Add,
            confirmed: () => said.Add("confirmed"),
            cancelled: () => said.Add("cancelled"),
            goBack: leave switch
            {
                "at once" => new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        _token?.End(Resolve.Find<IUiTransit>()!.Hide(ScreenPos.Down));
                        request.Respond();
                    }
                ),
                "a frame later" => new UiGoBack(UiGoBackIconStyle.Exit, _ => left = true),
                _ => UiGoBack.None,
            }
        );
        var button = (UiTransform)Assert.Single(Shown(picker)).Transform;
        InputFeed.MovePointer(button.LocalToScreen(button.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.6f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        said.Clear();

        Assert.Single(requests).Respond(ConsumableInspectResponse.UseAndClose);
        _host.Step();
        if (left)
            _token?.End(Resolve.Find<IUiTransit>()!.Hide(ScreenPos.Down));
        if (leave == "no way out")
        {
            // Still open, the picker's buttons take their cancel key before it is closed.
            InputFeed.SetKey(Key.Escape, down: true);
            _host.Step();
            InputFeed.SetKey(Key.Escape, down: false);
            _host.Step();
        }
        End();

        Assert.Equal(done, string.Join(" ", said));
        pause.Cancel();
        Assert.Empty(_host.Errors);
    }

    // A page turn ends the selection in progress, and the picker tells its opener each time it ends.
    [Fact]
    public void APageTurnEndsTheSelectionInProgressAndEachEndIsTold()
    {
        var (cancelled, ended) = (0, 0);
        var player = Player(9);
        var pause = _stage.Clock.Pause();
        var picker = Open(
            player,
            hovered: Prime(player),
            cancelled: () => StopCast(player, ref cancelled),
            ended: () => ended++
        );
        cancelled = 0;
        InputFeed.SetKey(Key.Digit1, down: true);
        _host.Step();
        Assert.Equal(0, cancelled);
        picker.OnSwipeNext();
        Assert.Equal(1, cancelled);
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();
        End();
        Assert.Equal(1, ended);

        Open(player, ended: () => ended++);
        End();
        Assert.Equal(2, ended);
        pause.Cancel();
        Assert.Empty(_host.Errors);
    }

    // R stands for a press of the back button: the picker goes back, but not from under a card that lies over its
    // back button, nor while it waits on the inspection it asked for; once it has ended the key does nothing.
    [Fact]
    public void RLeavesThePickerAsItsBackButtonDoes()
    {
        var left = 0;
        var requests = new List<Request<ConsumableInspectResponse>>();
        var goBack = new UiGoBack(UiGoBackIconStyle.Exit, request => left++);
        var picker = Open(Player(1), inspected: requests.Add, goBack: goBack);
        var card = Resolve.Find<ICastBlockUi>()!.Do(UiSortLayer.PopUp);
        _host.StepFor(0.5f);
        TapR();
        Assert.Equal(0, left);
        card.Cancel();
        _host.StepFor(0.5f);
        TapR();
        Assert.Equal(1, left);
        End();

        picker = Open(Player(1), inspected: requests.Add, goBack: goBack);
        var button = (UiTransform)Assert.Single(Shown(picker)).Transform;
        InputFeed.MovePointer(button.LocalToScreen(button.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.6f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.True(picker._back.IsBusy);
        TapR();
        Assert.Equal(1, left);

        Assert.Single(requests).Respond(ConsumableInspectResponse.Back);
        Assert.False(picker._back.IsBusy);
        TapR();
        Assert.Equal(2, left);

        End();
        TapR();
        Assert.Equal(2, left);
        Assert.Empty(_host.Errors);

        void TapR()
        {
            InputFeed.SetKey(Key.R, down: true);
            _host.Step();
            InputFeed.SetKey(Key.R, down: false);
            _host.Step();
        }
    }

    private void StopCast(PawnChassis player, ref int cancelled)
    {
        cancelled++;
        _stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
            new CastStopImpulse(HexEndProtocol.LocalCancel)
        );
    }

    // A chosen consumable primes, as the fight does when the player picks one.
    private Action<HexLoadoutStatValue.Element> Prime(PawnChassis player) =>
        potion =>
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
                new CastHexAtIndexImpulse(potion.HexId.LoadoutKey, potion.LoadoutIndex, AutoPrimeOutro: false)
            );

    private static List<EncounterHexWidget> Shown(EncounterLocalPawnConsumablesViewController picker) =>
        [.. picker.GetAllInChildren<EncounterHexWidget>().Where(button => button.SceneObject.IsActiveInHierarchy)];

    private static UiTransform[] Places(EncounterLocalPawnConsumablesViewController picker) =>
        [
            picker._slot0,
            picker._slot1,
            picker._slot2,
            picker._slot3,
            picker._slot4,
            picker._slot5,
            picker._slot6,
            picker._slot7,
        ];

    private PawnChassis Player(int kinds, Func<int, string>? title = null)
    {
        var template = _stage.Content.GetAll<ConsumableHexItem>().First();
        var potions = Enumerable
            .Range(0, kinds)
            .Select(index => new ConsumableHexItem
            {
                Id = new(7000 + index + 100 * kinds),
                KestrumName = $"potion_{index}",
                Localization = new((title?.Invoke(index) ?? $"Potion {index}").ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = template.AnatomyId,
                FrameId = template.FrameId,
                HexId = template.HexId,
                MaterialArchetypeId = template.MaterialArchetypeId,
            })
            .ToArray();
        _stage.Content.AppendToRepository(typeof(ConsumableHexItem), potions);
        return _stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasHexLoadoutRuleModel(
                [],
                [],
                [.. potions.Select(potion => new ItemInInventory<ConsumableHexItem>(potion.Id, 1))]
            )
        );
    }

    private EncounterLocalPawnConsumablesViewController Open(
        PawnChassis player,
        float settle = 0.5f,
        Action<HexLoadoutStatValue.Element>? hovered = null,
        Action<Request<ConsumableInspectResponse>>? inspected = null,
        Action? confirmed = null,
        Action? cancelled = null,
        UiGoBack? goBack = null,
        Action? ended = null
    )
    {
        _token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnConsumables,
            new EncounterLocalPawnConsumablesViewController.Model(
                player,
                hovered ?? (_ => { }),
                (_, request) => inspected?.Invoke(request),
                _ => confirmed?.Invoke(),
                () => cancelled?.Invoke(),
                () => ended?.Invoke(),
                goBack ?? UiGoBack.None
            )
        );
        _host.StepFor(settle);
        return Scenes.FindAll<EncounterLocalPawnConsumablesViewController>().Single(view => view.Id.HasVal);
    }

    private UiToken? _token;

    private void End()
    {
        _token?.End();
        _host.StepFor(0.5f);
    }
}
