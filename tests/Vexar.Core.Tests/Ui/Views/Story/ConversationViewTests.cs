namespace Vexar.Core.Tests;

public sealed class ConversationViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _calls = [];
    private readonly List<Request<OutcomeBundleApplicationResult>> _outcomeRequests = [];
    private readonly Dictionary<string, List<ConversationResponse>> _injected = [];
    private UiToken? _token;

    public ConversationViewTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private static ConversationLine Line(string text) => new(text.ToPreResolvedLocId());

    private static ConversationResponse Answer(
        string text,
        string target,
        params IRespondConversationPrereq[] prereqs
    ) => new(0, default, text.ToPreResolvedLocId(), target) { Prerequisites = prereqs };

    private static ConversationNodeLinesAndResponse Lines(
        string label,
        string text,
        int priority = 0,
        params IRespondConversationPrereq[] prereqs
    ) => new(label, [Line(text)], "end") { Priority = priority, Prereqs = prereqs };

    private sealed class Prereq(bool met, bool hide, string name = "prereq") : IRespondConversationPrereq
    {
        public override string ToString() => name;

        public RespondConversationPrereqEval IsPrereqMet(RespondConversationContext context) =>
            met ? RespondConversationPrereqEval.GetPass(default) : RespondConversationPrereqEval.GetFail(default, hide);
    }

    private PopUpConversationGraphViewController Open(params ConversationGraphNode[] nodes) =>
        OpenIn(_stage.Views.PopUpConversationGraph, nodes);

    private PopUpConversationGraphViewController OpenIn(
        PopUpConversationGraphViewController screen,
        params ConversationGraphNode[] nodes
    ) => OpenIn(screen, DummyConvoEmotePlayer.Default, nodes);

    private PopUpConversationGraphViewController OpenIn(
        PopUpConversationGraphViewController screen,
        IConvoEmotePlayer emotes,
        params ConversationGraphNode[] nodes
    )
    {
        var speaker = new ConversationSpeaker("Odo".ToPreResolvedLocId(), default, "speaker");
        _token = _stage.Ui.Do(
            screen,
            new PopUpConversationGraphViewController.Model(
                default,
                AppConsts.ConvoIntroNodeLabel,
                false,
                7,
                new CompiledConversationGraph(speaker, nodes, _injected),
                emotes,
                response => _calls.Add($"chose {response.TargetGoToNode}"),
                (outcome, request) =>
                {
                    _calls.Add($"outcome {outcome}");
                    _outcomeRequests.Add(request);
                },
                go => _calls.Add($"playable {go.NextConvoNodeLabel}"),
                go => _calls.Add($"server playable {go.PlayableId} {go.NextConvoNodeLabel}"),
                () => _calls.Add("end")
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        return Assert.Single(
            Scenes.FindAll<PopUpConversationGraphViewController>(),
            view => view.MId != 0 && view.SceneObject.IsActiveInHierarchy
        );
    }

    private static string Shown(PopUpConversationGraphViewController view) => view._messageText.Text;

    // Finishes the line on screen with a press, whose release no longer counts, then taps on.
    private void Advance(PopUpConversationGraphViewController view)
    {
        view._onPanelDismissButton._crier.OnClickStart.Invoke();
        _host.Step();
        view._onPanelDismissButton._crier.Press();
        _host.Step();
    }

    // Whether the panel shows that it waits, and whether each of its two dismiss buttons takes a tap.
    private static (bool Waiting, bool OffPanel, bool OnPanel) Waiting(PopUpConversationGraphViewController view) =>
        (
            view._waitingForResponseGo.IsActive,
            view._offPanelDismissButton.IsInteractable,
            view._onPanelDismissButton.IsInteractable
        );

    private static ConversationResponseWidget[] Answers() =>
        [.. Scenes.FindAll<ConversationResponseWidget>().Where(widget => widget.SceneObject.IsActiveInHierarchy)];

    [Theory]
    [InlineData(5, 7, true, "second")]
    [InlineData(7, 5, true, "first")]
    [InlineData(5, 5, true, "first")]
    [InlineData(5, 9, false, "first")]
    public void TheEntryIsTheHighestPriorityNodeWhosePrerequisitesPass(
        int firstPriority,
        int secondPriority,
        bool secondMet,
        string expected
    )
    {
        var view = Open(
            Lines("intro", "first", firstPriority),
            Lines("intro", "second", secondPriority, new Prereq(secondMet, false))
        );
        Assert.Equal(expected, view.CurrentLineRaw);
    }

    [Fact]
    public void APressRevealsTheWholeLineWithoutAdvancingAndTheNextTapGoesOn()
    {
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("one two three four"), Line("five")], "end")
        );
        Assert.True(view.IsReadingLine);
        Assert.Contains("<color=#00000000>", Shown(view));

        view._onPanelDismissButton._crier.OnClickStart.Invoke();
        _host.Step();
        Assert.Equal("one two three four", Shown(view));
        Assert.Equal(("one two three four", "one two three four"), (view.CurrentLineRaw, view.CurrentLineWordSum));

        view._onPanelDismissButton._crier.Press();
        _host.Step();
        Assert.Equal("five", view.CurrentLineRaw);
        Advance(view);
        Assert.Equal(["end"], _calls);
    }

    // A real click on the panel: its press shows the rest of the line, and letting go there does not read on as well;
    // the next click does.
    [Fact]
    public void LettingGoOfTheClickThatShowedALineDoesNotReadOn()
    {
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("one two three four"), Line("five")], "end")
        );
        var panel = view._onPanelDismissButton._crier._rect;
        var pixel = panel.LocalToScreen(panel.Rect.Center)!.Value;
        void Click()
        {
            InputFeed.MovePointer(pixel);
            InputFeed.SetButton(PointerButton.Primary, true);
            _host.Step();
            InputFeed.SetButton(PointerButton.Primary, false);
            _host.Step(2);
        }
        Assert.True(view.IsReadingLine);

        Click();
        Assert.Equal(("one two three four", "one two three four"), (view.CurrentLineRaw, Shown(view)));
        Click();
        Assert.Equal("five", view.CurrentLineRaw);
    }

    // A line that its condition hides is passed over unspoken; a line cut short by a press ends its talk at the next
    // tap, and one read to its end ends it there, once.
    [Fact]
    public void AHiddenLineIsNeverSpokenAndEachShownLineEndsItsTalkOnce()
    {
        List<string> talk = [];
        ConversationLine Spoken(string text) =>
            new(text.ToPreResolvedLocId())
            {
                OnTalkStart = new Action(() => talk.Add($"start {text}")).Some(),
                OnTalkEnd = new Action(() => talk.Add($"end {text}")).Some(),
            };
        var hidden = Spoken("unsaid");
        hidden.GetShow = new Func<bool>(() => false).Some();

        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Spoken("one two"), hidden, Spoken("hi")], "end")
        );
        Advance(view);
        Assert.Equal(["start one two", "end one two", "start hi"], talk);
        Assert.Equal("hi", view.CurrentLineRaw);

        _host.StepFor(2);
        Assert.False(view.IsReadingLine);
        Assert.Equal("hi", Shown(view));
        view._onPanelDismissButton._crier.Press();
        _host.Step();
        Assert.Equal(["start one two", "end one two", "start hi", "end hi"], talk);
        Assert.Equal(["end"], _calls);
    }

    // Space presses as it goes down and taps as it comes up: held, it shows the rest of the line, and its release reads
    // on at once (only the buttons break a click). A press and its release in one frame are read release first, so the
    // release finds the line still typing and the press then shows it whole.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void SpaceShowsTheWholeLineAsItGoesDownAndReadsOnAsItComesUp(int framesHeld)
    {
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("one two three four"), Line("five")], "end")
        );
        Assert.True(view.IsReadingLine);

        InputFeed.SetKey(Key.Space, true);
        if (framesHeld > 0)
        {
            _host.Step(framesHeld);
            Assert.Equal("one two three four", Shown(view));
            Assert.False(view.IsReadingLine);
        }
        InputFeed.SetKey(Key.Space, false);
        _host.Step();

        if (framesHeld > 0)
        {
            Assert.Equal("five", view.CurrentLineRaw);
            Assert.True(view.IsReadingLine);
        }
        else
        {
            Assert.Equal("one two three four", view.CurrentLineRaw);
            Assert.Equal("one two three four", Shown(view));
        }
        Assert.Empty(_calls);
    }

    // Most of the story's people have no portrait: their words take the room that one would have, and come back beside
    // the portrait of a speaker who has one.
    [Fact]
    public void ASpeakerWithoutAPortraitTalksFromTheWholePanel()
    {
        var jack = new ConversationSpeaker(
            "Jack".ToPreResolvedLocId(),
            new("portrait_jack", "Textures".Some()),
            "jack"
        );
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("no face"), new("a face".ToPreResolvedLocId(), jack), Line("no face again")],
                "end"
            )
        );
        // Where the words start, from the left edge of the portrait's frame.
        float Indent() => view._wordsRect.WorldBounds.Min.X - view._portraitRect.WorldBounds.Min.X;
        Assert.False(view._portraitRect.SceneObject.IsActive);
        Assert.True(Indent() <= 0);

        Advance(view);
        Assert.Equal("a face", view.CurrentLineRaw);
        Assert.True(view._portraitRect.SceneObject.IsActive);
        Assert.True(Indent() >= view._portraitRect.WorldBounds.Size.X);

        Advance(view);
        Assert.Equal("no face again", view.CurrentLineRaw);
        Assert.False(view._portraitRect.SceneObject.IsActive);
        Assert.True(Indent() <= 0);
    }

    // A line's emote is played by whoever says it: a line's own speaker by its label, else the conversation's speaker;
    // a line without an emote plays none.
    [Fact]
    public void ALinesEmoteIsPlayedByItsSpeaker()
    {
        var played = new List<string>();
        var emotes = Stub.Of<IConvoEmotePlayer>(
            ("TryPlayEmote", (string label, EmoteAnimationType emote) => played.Add($"{label} {emote}"))
        );
        var jack = new ConversationSpeaker(
            "Jack".ToPreResolvedLocId(),
            new("portrait_jack", "Textures".Some()),
            "jack"
        );
        var view = OpenIn(
            _stage.Views.PopUpConversationGraph,
            emotes,
            new ConversationNodeLinesAndResponse(
                "intro",
                [
                    new("one".ToPreResolvedLocId(), EmoteAnimationType.Victory, default, default, null, null, null),
                    new("two".ToPreResolvedLocId(), EmoteAnimationType.Defeat, default, jack.Some(), null, null, null),
                    Line("three"),
                ],
                "end"
            )
        );
        Advance(view);
        Advance(view);

        Assert.Equal("three", view.CurrentLineRaw);
        Assert.Equal(["speaker Victory", "jack Defeat"], played);
    }

    // A speaker's face pops in when it comes; the same face on the next line stays as it is, and another pops in anew.
    [Fact]
    public void AFacePopsInOnlyWhenTheSpeakerChanges()
    {
        ConversationSpeaker Speaker(string name, string portrait) =>
            new(name.ToPreResolvedLocId(), new(portrait, "Textures".Some()), name);
        var (jack, oona) = (Speaker("Jack", "portrait_jack"), Speaker("Oona", ContactPortraits.MadameOona));
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [
                    new("one".ToPreResolvedLocId(), jack),
                    new("two".ToPreResolvedLocId(), jack),
                    new("three".ToPreResolvedLocId(), oona),
                ],
                "end"
            )
        );
        _host.StepFor(1);
        var face = view._portraitImage.Texture;
        Assert.Equal(1, view._portraitLerper.LerpValue, 3);

        Advance(view);
        _host.Step();
        Assert.Equal("two", view.CurrentLineRaw);
        Assert.Same(face, view._portraitImage.Texture);
        Assert.Equal(1, view._portraitLerper.LerpValue, 3);

        Advance(view);
        _host.Step();
        Assert.NotSame(face, view._portraitImage.Texture);
        Assert.True(view._portraitLerper.LerpValue < 0.9f);
    }

    // A call shows its caller's face above the panel: the words keep the panel's width whether or not there is one.
    [Fact]
    public void ACallsWordsKeepThePanelsWidthWithOrWithoutAFace()
    {
        var view = OpenIn(
            _stage.Views.PopUpConversationGraphFull,
            new ConversationNodeLinesAndResponse("intro", [Line("no face")], "end")
        );
        var panel = ((UiTransform)view._wordsRect.Parent!).WorldBounds;
        Assert.Equal("no face", view.CurrentLineRaw);
        Assert.True(view._wordsRect.WorldBounds.Size.X > 0.8f * panel.Size.X, "the words are squeezed to one side");
        Assert.Empty(_host.Errors);
    }

    // The taps that finish a line are Space's to do, on the map and in a call alike: Tab goes straight to the answers.
    // In a call it first rang the screen-wide tap, which shows no ring, so that a Tab and Enter seemed to do nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstTabReachesTheFirstAnswer(bool isCall)
    {
        var view = OpenIn(
            isCall ? _stage.Views.PopUpConversationGraphFull : _stage.Views.PopUpConversationGraph,
            new ConversationNodeLinesAndResponse("intro", [Line("wrong number")], [Answer("Hang up", "end")])
        );
        Advance(view);
        Advance(view);
        var answer = Assert.Single(Answers());

        InputFeed.SetKey(Key.Tab, true);
        _host.Step();
        InputFeed.SetKey(Key.Tab, false);
        _host.Step();
        Assert.Same(answer, UiInput.Selected?.GetInParents<ConversationResponseWidget>());
    }

    // The longest lines that the game's people say, each whole in the panel and each typed out from blank.
    [Theory]
    [InlineData("Welcome to the Dozur! Rolling hills, babbling brooks and, lately, monsters. Mostly monsters.")]
    [InlineData(
        "Would you? Splendid! Squash three of them and I shall tell every root in the forest about your boots."
    )]
    public void ALongLineFitsItsPanelAndIsTypedOutFromBlank(string line)
    {
        var view = Open(new ConversationNodeLinesAndResponse("intro", [Line("Hm."), Line(line)], "end"));
        view._onPanelDismissButton._crier.OnClickStart.Invoke();
        _host.Step();
        view._onPanelDismissButton._crier.Press();
        Assert.Equal(line, view.CurrentLineRaw);
        Assert.Equal(new string(' ', line.Length), Shown(view));

        _host.Step();
        Assert.StartsWith("<color=#00000000>", Shown(view));
        _host.StepFor(0.3f);
        Assert.StartsWith($"{line[..3]}", Shown(view));

        view._onPanelDismissButton._crier.OnClickStart.Invoke();
        _host.Wait(1);
        Assert.Equal(line, Shown(view));
        Assert.False(view._messageText.Tmp.IsOverflowing, $"'{line}' runs out of its panel");
    }

    [Fact]
    public void ALinesOutcomeIsAskedOnceAndAnEmptyAnswerLeadsToTheAnswersThenTheChosenNode()
    {
        var outcome = new ServerContentId<OutcomeBlueprintBundleSchema>(3, "outcome_blueprint_bundle_schema");
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("hello")],
                [
                    Answer("yes", "yes"),
                    Answer("locked", "no", new Prereq(false, false)),
                    Answer("hidden", "no", new Prereq(false, false), new Prereq(false, true)),
                ]
            )
            {
                OutcomeId = outcome,
                OutcomeExists = true,
            },
            Lines("yes", "good")
        );
        Advance(view);
        // While the outcome is asked for, the panel waits and takes no taps.
        Assert.True(view.IsPendingServiceResponse);
        Assert.Equal((true, false, false), Waiting(view));
        Advance(view);
        Assert.Single(_outcomeRequests);

        _outcomeRequests[0].Respond(OutcomeBundleApplicationResult.EmptySuccess);
        _host.Step();
        Assert.Single(_outcomeRequests);
        Assert.Equal((false, true, true), Waiting(view));
        var answers = Answers();
        Assert.Equal(["yes", "locked"], answers.Select(answer => answer._messageText.Text));
        Assert.False(answers[1]._selectGo.IsActive);

        // The locked answer has no button to press; the open one goes on.
        answers[0]._selectButton._crier.Press();
        _host.Step();
        Assert.Equal("good", view.CurrentLineRaw);
        Assert.Equal([$"outcome {outcome}", "chose yes"], _calls);
    }

    // The answers stay on screen until the opener has closed it for the trip they lead to; a second tap on one must
    // not start that trip again.
    [Fact]
    public void AnAnswerIsTakenOnceThoughItStaysOnScreenUntilTheTripCloses()
    {
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("hello")], [Answer("go", "trip")]),
            new ConversationNodeGoToPlayable { Label = "trip", PlayableOverride = Stub.Of<IPlayableSession>().Some() }
        );
        Advance(view);
        var answer = Assert.Single(Answers());

        answer._selectButton._crier.Press();
        _host.Step();
        answer._selectButton._crier.Press();
        _host.Step();
        Assert.Equal(["chose trip", "playable intro"], _calls);
    }

    // A reply of two lines gets a taller plate than one of a line, and neither's words reach its edges.
    [Fact]
    public void AReplyPlateGrowsWithItsWords()
    {
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("hello")],
                [
                    Answer("Yes.", "end"),
                    Answer("I'll be letting your elemental out, actually, if it is all the same.", "end"),
                ]
            )
        );
        Advance(view);
        _host.Wait(1);

        var plates = Answers()
            .Select(answer =>
            {
                var words = answer._messageText.SceneObject.Get<UiTransform>()!;
                var plate = (UiTransform)words.Parent!;
                var needed = Layout.WishOf(words, LayoutAxis.Vertical).Preferred;
                Assert.True(words.Rect.Height >= needed, $"'{answer._messageText.Text}' needs {needed}");
                Assert.True(plate.Rect.Height - words.Rect.Height >= 32, $"'{answer._messageText.Text}' touches");
                return plate.Rect.Height;
            })
            .ToArray();
        Assert.Equal(2, plates.Length);
        Assert.True(plates[1] > plates[0], $"plates of {plates[0]} and {plates[1]}");
    }

    // The answers of a node and those added to it from outside come in one list, highest order first, and in their
    // list's order among equals.
    [Fact]
    public void TheAnswersAddedToANodeJoinItsOwnHighestOrderFirst()
    {
        ConversationResponse Ranked(int order, string text) => new(order, default, text.ToPreResolvedLocId(), "x");
        _injected["intro"] = [Ranked(2, "d"), Ranked(1, "e")];
        _injected["other"] = [Ranked(9, "elsewhere")];
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("hm")],
                [Ranked(1, "a"), Ranked(3, "b"), Ranked(1, "c")]
            )
        );
        Advance(view);
        Assert.Equal(["b", "d", "a", "c", "e"], Answers().Select(answer => answer._messageText.Text));
    }

    // A node whose answers are all locked goes to its fallback; "end", or none, ends the conversation even where a
    // node of that label exists.
    [Theory]
    [InlineData("after", "after")]
    [InlineData("end", "end")]
    [InlineData("", "end")]
    public void ANodeWhoseAnswersCannotBeChosenGoesToItsFallback(string fallback, string expected)
    {
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("hm")],
                [Answer("locked", "x", new Prereq(false, false))],
                fallback
            ),
            Lines("after", "after"),
            Lines("end", "one more word")
        );
        Advance(view);
        Assert.Equal(expected, expected == "end" ? _calls.Single() : view.CurrentLineRaw);
    }

    [Fact]
    public void AnUnknownEntryOrTargetEndsTheConversation()
    {
        Open(Lines("elsewhere", "never"));
        Assert.Equal(["end"], _calls);
    }

    // A label that names no node ends the talk with a warning, the end label as well as any other.
    [Theory]
    [InlineData("nowhere")]
    [InlineData("end")]
    public void AnAnswerToALabelNoNodeHoldsEndsTheConversation(string target)
    {
        var view = Open(new ConversationNodeLinesAndResponse("intro", [Line("hi")], [Answer("go", target)]));
        Advance(view);
        Answers()[0]._selectButton._crier.Press();
        _host.Step();
        Assert.Equal([$"chose {target}", "end"], _calls);
        Assert.Contains(
            $"PopUpConversationGraphViewController::TryFindAndDoNode failed to resolve node '{target}'",
            _host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
    }

    // A late answer belongs to the showing that asked: once the screen has closed, or has been opened again from its
    // pool for another conversation, it leads nowhere, on either path that asks for an outcome.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnOutcomeAnswerAfterTheScreenClosedIsIgnored(bool isAskedByLines, bool isOpenedAgain)
    {
        var outcome = new ServerContentId<OutcomeBlueprintBundleSchema>(4, "outcome_blueprint_bundle_schema");
        var next = new ServerContentId<IPlayable>(5, "encounter_playable_model");
        ConversationGraphNode asking = isAskedByLines
            ? new ConversationNodeLinesAndResponse("intro", [Line("hello")], "end")
            {
                OutcomeId = outcome,
                OutcomeExists = true,
            }
            : new ConversationNodeGoToPlayable { Label = "intro", Outcome = outcome };
        var first = Open(asking);
        if (isAskedByLines)
            Advance(first);
        Assert.Equal([$"outcome {outcome}"], _calls);

        _token!.End();
        _host.Wait(1);
        if (isOpenedAgain)
        {
            var second = Open(Lines("intro", "again"));
            Assert.Same(first, second);
            Assert.Equal("again", second.CurrentLineRaw);
        }
        _outcomeRequests[0].Respond(new(next.Some(), default));
        _host.Step();
        Assert.Equal([$"outcome {outcome}"], _calls);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AGoToPlayableOutcomeLeadsToTheNamedPlayableOrEnds()
    {
        var outcome = new ServerContentId<OutcomeBlueprintBundleSchema>(4, "outcome_blueprint_bundle_schema");
        var next = new ServerContentId<IPlayable>(5, "encounter_playable_model");
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("off you go")], "trip"),
            new ConversationNodeGoToPlayable { Label = "trip", Outcome = outcome }
        );
        Advance(view);
        // The conversation resumes from its start after the trip, whichever node set out on it.
        _outcomeRequests[0].Respond(new(next.Some(), default));
        Assert.Equal($"server playable {next} intro", _calls[^1]);
    }

    // A generator whose every draw is the one given.
    private sealed class Draws(int r) : Random
    {
        public override int Next(int minValue, int maxValue) => r;
    }

    [Fact]
    public void ARandomNodePicksByWeightAndAlwaysAlikeForOneSeed()
    {
        ConversationRandomNodeSpawn[] spawns = [new("a", 1), new("b", 3)];
        Assert.Equal("a", spawns.RollRand<string, ConversationRandomNodeSpawn>(new Draws(25)));
        Assert.Equal("b", spawns.RollRand<string, ConversationRandomNodeSpawn>(new Draws(26)));
        var node = new ConversationNodeGoToRandomNode { Label = "mood", NodeSpawns = spawns };
        var picks = Enumerable
            .Range(0, 40)
            .Select(seed => PopUpConversationGraphViewController.PickRandom(node, seed))
            .ToArray();
        Assert.Equal(
            picks,
            Enumerable.Range(0, 40).Select(seed => PopUpConversationGraphViewController.PickRandom(node, seed))
        );
        Assert.Contains("a", picks);
        Assert.Contains("b", picks);
    }

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(200, 0.5f)]
    [InlineData(50, 2f)]
    [InlineData(0, 1f)]
    [InlineData(-20, 1f)]
    public void WordsTakeTimeByTheirLengthAndTheTextSpeed(int speed, float scale)
    {
        var total = new[] { "ab", "abcde", "abcdefghi", "" }.Sum(word =>
            PopUpConversationGraphViewController.WordTime(word, speed)
        );
        Assert.Equal((0.328f + 0.453f + 0.578f + 0.328f) * scale, total, 4);
    }

    // At the usual speed a word of 2, 5 and 9 letters appears over 0.328, 0.453 and 0.578 s, counted in whole frames,
    // and the line stands whole once its last word has had its time. The words timed are the line's second three, which
    // the opening's wait has not reached yet.
    [Fact]
    public void EachWordOfALineTakesTheTimeOfItsLength()
    {
        var view = Open(
            new ConversationNodeLinesAndResponse("intro", [Line("ab abcde abcdefghi ab abcde abcdefghi")], "end")
        );
        var started = new Dictionary<int, int>();
        for (var frame = 0; view.IsReadingLine && frame < 300; frame++)
        {
            _host.Step();
            started.TryAdd(view.CurrentLineWordIndex, frame);
        }

        Assert.Equal([20, 28, 35], [started[4] - started[3], started[5] - started[4], started[6] - started[5]]);
        Assert.Equal("ab abcde abcdefghi ab abcde abcdefghi", Shown(view));
    }

    // Each word ticks once as it starts, at 0.65 on the interface's effects, with a tick of its length: short to 4
    // letters, medium to 8, long from 9. The ticks checked are those of the line's second three words.
    [Fact]
    public void EachWordTicksOnceWithTheTickOfItsLength()
    {
        var audio = _stage.Presentation.Assets.Resources.Audio;
        (string Kind, AudioClip[] Clips)[] kinds =
        [
            ("short", audio.UiConversationShortTickDefault.Val!),
            ("medium", audio.UiConversationMediumTickDefault.Val!),
            ("long", audio.UiConversationLargeTickDefault.Val!),
        ];
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("abcd abcdefgh abcdefghi abcd abcdefgh abcdefghi")],
                "end"
            )
        );
        var heard = new HashSet<(PooledAudioSource, int)>();
        var ticks = new List<string>();
        for (var frame = 0; view.IsReadingLine && frame < 300; frame++)
        {
            foreach (var source in Scenes.FindAll<PooledAudioSource>().Where(source => source.IsActive))
            {
                if (!heard.Add((source, source.Session)))
                    continue;
                var kind = kinds.Single(kind => kind.Clips.Contains(source._audio.Clip)).Kind;
                ticks.Add($"{kind} {source.VolumeLerper.Value:0.00} {source._audio.Loops}");
            }
            _host.Step();
        }

        Assert.Equal(["short 0.65 False", "medium 0.65 False", "long 0.65 False"], ticks.TakeLast(3));
    }

    [Fact]
    public void TheRevealKeepsTheRestOfTheLineInPlaceButUnseen()
    {
        var text = PopUpConversationGraphViewController.RevealText("ab cdefg hij", "ab cdefg", "cdefg", 0.5f);
        Assert.Equal("ab cde<color=#00000000>fg hij</color>", text);

        // A word that has only just started shows none of its letters.
        text = PopUpConversationGraphViewController.RevealText("ab cdefg hij", "ab cdefg", "cdefg", 0);
        Assert.Equal("ab <color=#00000000>cdefg hij</color>", text);
    }

    // Each prerequisite as met (m) or not (f), with h when it asks to hide the answer if it fails.
    [Theory]
    [InlineData("", true, true)]
    [InlineData("f", true, false)]
    [InlineData("fh", false, false)]
    [InlineData("f fh", false, false)]
    [InlineData("m fh", false, false)]
    [InlineData("m f", true, false)]
    [InlineData("m m", true, true)]
    public void AnAnswerIsHiddenOnlyByAHidingPrerequisiteOnceOneHasFailed(string prereqs, bool visible, bool canSelect)
    {
        var answer = Answer(
            "a",
            "b",
            [
                .. prereqs
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(p => new Prereq(p[0] == 'm', p.EndsWith('h'))),
            ]
        );
        var eval = PopUpConversationGraphViewController.Evaluate(answer, new(null!, null!, default));
        Assert.Equal((visible, canSelect), (eval.IsVisible, eval.CanSelect));
        Assert.Equal(answer.Prerequisites.Length, eval.PrereqEvals.Length);
    }

    // The reply's label carries its prerequisites in front, each in the colour of its result, and is the reply alone
    // when they have nothing to say, a blank message or one without a result included; a reply that cannot be chosen
    // has no button.
    [Theory]
    [InlineData(false, "(<color=#{0}>level 3</color>, <color=#{1}>a key</color>) hi")]
    [InlineData(true, "(<color=#{0}>level 3</color>, <color=#{1}>a key</color>, <color=#{1}>quiet</color>) hi")]
    public void AReplyShowsItsPrerequisitesInTheColourOfTheirResults(bool showAll, string expected)
    {
        var model = new ConversationResponseWidget.Model(
            "hi",
            default,
            true,
            showAll,
            [new Prereq(true, false), new Prereq(false, false), new Prereq(false, true, "quiet")],
            [
                RespondConversationPrereqEval.GetPass("level 3".Some()),
                RespondConversationPrereqEval.GetFail("a key".Some(), false),
                RespondConversationPrereqEval.GetFail(default, true),
            ],
            () => { }
        );
        var assets = _stage.Presentation.Assets;
        var reply = assets
            .Pools.GetForUi(assets.Resources.Widgets.ConversationResponse.Id, assets.World, model, null)
            .Fab.Val;
        Assert.Equal(string.Format(expected, Hex(Palette.HappyGreen), Hex(Palette.ScaryRed)), reply._messageText.Text);
        Assert.True(reply._selectGo.IsActive);

        foreach (
            var bare in new[]
            {
                new ConversationResponseWidget.Model(
                    model.Message,
                    model.Icon,
                    false,
                    model.ShowAllPrereq,
                    [],
                    [],
                    model.OnSelected
                ),
                new ConversationResponseWidget.Model(
                    model.Message,
                    model.Icon,
                    model.CanSelect,
                    model.ShowAllPrereq,
                    [new Prereq(true, false)],
                    [RespondConversationPrereqEval.GetPass(" ".Some())],
                    model.OnSelected
                ),
                new ConversationResponseWidget.Model(
                    model.Message,
                    model.Icon,
                    model.CanSelect,
                    true,
                    [new Prereq(true, false, "unjudged")],
                    [],
                    model.OnSelected
                ),
            }
        )
        {
            reply.End();
            reply.Set(bare);
            Assert.Equal("hi", reply._messageText.Text);
            Assert.Equal(bare.CanSelect, reply._selectGo.IsActive);
        }
    }

    // The conversation turns its replies off together while it handles one; a reply set again, as one taken anew
    // from the pool is, can be pressed at once.
    [Fact]
    public void AReplyTurnedOffCanBePressedAgainOnceItIsSetAgain()
    {
        var assets = _stage.Presentation.Assets;
        var model = new ConversationResponseWidget.Model("hi", default, true, false, [], [], () => { });
        var reply = assets
            .Pools.GetForUi(assets.Resources.Widgets.ConversationResponse.Id, assets.World, model, null)
            .Fab.Val;
        reply.SetInteractable(false, AnimProtocol.Skip);
        Assert.False(reply._selectButton.IsInteractable);

        reply.End();
        reply.Set(model);
        Assert.True(reply._selectButton.IsInteractable);
    }

    // The screen loads each answer's icon for its widget: an answer whose picture is shipped shows it, one without an
    // icon shows none, and nothing is reported for either.
    [Fact]
    public void EachAnswerShowsTheIconItNames()
    {
        GameAssets.Register().Sprite("test_reply_icon", () => new Sprite(PixelTexture.White));
        var view = Open(
            new ConversationNodeLinesAndResponse(
                "intro",
                [Line("hello")],
                [
                    new ConversationResponse(1, new("test_reply_icon"), "With.".ToPreResolvedLocId(), "end"),
                    Answer("Without.", "end"),
                ]
            )
        );
        Advance(view);
        _host.StepFor(1);
        Assert.Equal(
            [("With.", true), ("Without.", false)],
            Answers().Select(answer => (answer._messageText.Text, answer._iconGo.IsActive))
        );
        Assert.Empty(_host.Errors);
    }

    // A reply's icon shows only once it has loaded; one ended before that never shows the late picture.
    [Fact]
    public void AReplysIconWaitsForItsPictureAndAnEndedReplyIgnoresIt()
    {
        var assets = _stage.Presentation.Assets;
        var (shown, ended) = (Reply(out var shownLoad), Reply(out var endedLoad));
        Assert.False(shown._iconGo.IsActive || ended._iconGo.IsActive);

        ended.End();
        var picture = new Sprite(PixelTexture.White);
        shownLoad.Succeed(picture);
        endedLoad.Succeed(picture);
        Assert.True(shown._iconGo.IsActive);
        Assert.Same(picture, shown._iconImage.Sprite);
        Assert.False(ended._iconGo.IsActive);

        ConversationResponseWidget Reply(out AssetHandle<Sprite> load)
        {
            var icon = new AssetRef<Sprite, Sprite>(
                new("reply_icon"),
                default,
                default,
                true,
                AssetRefUtils.TryGetResult
            );
            icon.SetH(load = new AssetHandle<Sprite>("reply_icon"));
            return assets
                .Pools.GetForUi(
                    assets.Resources.Widgets.ConversationResponse.Id,
                    assets.World,
                    new ConversationResponseWidget.Model(
                        "hi",
                        ((IAssetRef<Sprite>)icon).Some(),
                        true,
                        false,
                        [],
                        [],
                        () => { }
                    ),
                    null
                )
                .Fab.Val;
        }
    }

    // With its log switch on, the screen writes the whole graph it is given, under its own name.
    [Fact]
    public void WithItsLogOnTheScreenWritesTheGraphItIsGiven()
    {
        _stage.Views.PopUpConversationGraph._showLog = true;
        Open(Lines("intro", "hello"));
        Assert.Single(
            _host.Logged,
            entry => entry.Message.StartsWith("PopUpConversationGraphViewController::Set CONVO w Odo\n\nNODES")
        );
    }

    // When several nodes of one label pass, the screen names them, highest priority first, whether its log switch is
    // on or not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChoiceAmongNodesOfOneLabelIsAlwaysWritten(bool showLog)
    {
        _stage.Views.PopUpConversationGraph._showLog = showLog;
        Open(Lines("intro", "first", 5), Lines("intro", "second", 7));
        Assert.Single(
            _host.Logged,
            entry =>
                entry.Message.StartsWith("PopUpConversationGraphViewController::TryFindNode >1 valid nodes: 'intro p7")
        );
    }

    // Who speaks by default and where the reveal stands are open to whoever reads the screen, as plain fields.
    [Fact]
    public void TheSpeakerAndTheRevealAreOpenFields()
    {
        var fields = OpenFields.Of(typeof(PopUpConversationGraphViewController));
        Assert.All(fields, field => Assert.False(field.ReadOnly));
        // The screen is written in two parts, the walk and the lines; each keeps its own fields in order.
        Assert.Equal(
            ["ResolvedDefaultSpeakerName", "DefaultSpeaker"],
            fields.Select(field => field.Name).Where(name => name.Contains("DefaultSpeaker"))
        );
        Assert.Equal(
            [
                "NextLineIndex",
                "CurrentLineRaw",
                "CurrentLine",
                "CurrentLineWordIndex",
                "CurrentLineWord",
                "CurrentLineWordSum",
                "CurrentLineWordTime",
                "CurrentLineWordTimeElapsed",
            ],
            fields.Select(field => field.Name).Where(name => !name.Contains("DefaultSpeaker"))
        );
    }

    private static string Hex(Color color) =>
        $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
}
