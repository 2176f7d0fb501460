using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A new player's Zedoz, by pointer alone: the symbols show themselves, a wrong number is dialled and refused, the
/// call is hung up once, and then the highlighted symbols lead to Jack.
/// </summary>
internal sealed class KeypadScenario : Scenario
{
    private static readonly Target Keypad = Target.With<ZedozKeypadViewController>();
    private static readonly Target Calling = Target.With<ZedozDialViewController>();
    private static readonly Target Alert = Target.With<PopUpAlertViewController>();
    internal static readonly Target NextSymbol = Target.With<ZedozKeypadKabbalahNodeWidget>(node =>
        node.IsHighlighted && node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.Interactable
    );

    public override string Summary =>
        "Dials a wrong number on the Zedoz keypad, sees the refusal, hangs up once, then follows the lit symbols to Jack.";

    public override void Play(ScenarioRun run)
    {
        var player = run.Player;
        var stage = new UiStage(
            run.Host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            new ZedozNotificationsSystem(),
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var dials = new List<ZedozDialAttempt>();
        var character = new CharacterBlocks(NewCharacterDocument.Of("keypad"), content).AssembleMinimal(
            new UserBlock(new())
        );
        var opener = new NewPlayerOpener(stage, character, dials);
        opener.Open();

        // Ten symbols over two seconds, then the first of Jack's number lights.
        run.StepFor(0.5f);
        run.Shot("intro");
        run.ExpectEqual(
            1 + (int)(0.5f / ZedozKeypadViewController.IntroStepTime),
            KeypadOf().Nodes.Count,
            "symbols shown so far"
        );
        player.WaitFor(NextSymbol);
        run.StepFor(0.4f);
        run.Shot("keypad");
        run.ExpectEqual(ZedozConsts.JackNumber[0], HighlightedSymbol(), "the first of Jack's number to be lit");

        // A wrong number: the highlight goes out at the first wrong symbol, the dial lights at the sixth.
        foreach (var symbol in ZedozScenario.WrongNumber)
            player.Press(Symbol(symbol));
        run.StepFor(0.5f);
        run.Shot("wrong-number");
        run.Expect(!player.Sees(NextSymbol), "no symbol lit once the number has left Jack's");
        run.ExpectEqual(4, KeypadOf().Nodes.Count(IsDark), "the four symbols left over to go dark");
        player.Press("dial/hit");
        player.WaitFor("Unknown Number");
        run.StepFor(0.5f);
        run.Shot("calling-unknown");
        player.WaitFor(Alert);
        player.WaitFor("Automated Response");
        run.StepFor(0.5f);
        run.Shot("refused");
        run.Expect(dials.Count == 1 && dials[0].ContactO.IsNone, "the wrong number to reach nobody");
        player.Press(Target.With<BackWidget>().Within(Alert));
        player.WaitUntilGone(Alert);

        // The keypad comes back with its intro; a call that is hung up reaches no one.
        player.WaitFor(NextSymbol);
        DialJack(run);
        player.WaitFor(Calling);
        player.Press("Hang up");
        player.WaitUntilGone(Calling);
        player.WaitFor(NextSymbol);
        // A call that the hang-up had not stopped would have been put through once the ring was over.
        run.StepFor(ZedozFlowFactory.RingTime + 0.5f);
        run.ExpectEqual(1, dials.Count, "dials that reached the opener after the hang-up");

        // Jack, by the lit symbols alone.
        DialJack(run);
        player.WaitFor("Jack");
        player.WaitFor("Summoning");
        run.StepFor(0.5f);
        run.Shot("calling-jack");
        // The call is put through once the device has rung for its own time, with room to spare.
        run.WaitUntil(() => dials.Count == 2, ZedozFlowFactory.RingTime + 3, "Jack's call to reach the opener");
        run.Expect(dials[1].ContactO.HasValOut(out var jack) && jack.KestrumName == "jack", "the call to reach Jack");
        run.Expect(character.ZedozDial.PreviewSequence.IsNone, "the number to be forgotten once it was dialled");
    }

    internal static void DialJack(ScenarioRun run)
    {
        for (var i = 0; i < ZedozConsts.JackNumber.Length; i++)
        {
            run.Player.WaitFor(NextSymbol);
            run.StepFor(0.2f);
            run.ExpectEqual(ZedozConsts.JackNumber[i], HighlightedSymbol(), $"symbol {i + 1} of Jack's number lit");
            run.Player.Press(NextSymbol);
        }
        run.StepFor(0.5f);
        run.Expect(!run.Player.Sees(NextSymbol), "nothing lit once the whole number is in");
        run.Player.Press("dial/hit");
    }

    private static ZedozKeypadViewController KeypadOf() =>
        Sight.OnCanvases<ZedozKeypadViewController>().First(view => view.Nodes.Count > 0);

    private static ZedozKabbalahNodeType HighlightedSymbol() =>
        Sight.OnCanvases<ZedozKeypadKabbalahNodeWidget>().Single(node => node.IsHighlighted).NodeType;

    private static bool IsDark(ZedozKeypadKabbalahNodeWidget node) =>
        node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.NotInteractable;

    internal static Target Symbol(ZedozKabbalahNodeType type) =>
        Target.With<ZedozKeypadKabbalahNodeWidget>(node => node.NodeType == type).Within(Keypad);

    /// <summary>
    /// Opens the device as the game does for a new account: on the keypad, with its intro and Jack's number to
    /// follow; a wrong number is refused with an alert, after which the keypad comes back.
    /// </summary>
    private sealed class NewPlayerOpener(UiStage stage, ICharacter character, List<ZedozDialAttempt> dials)
    {
        private readonly IAppFlow _flow = Resolve.Find<IAppFlow>()!;
        private readonly IAppNavigator _navigator = Resolve.Find<IAppNavigator>()!;

        public void Open()
        {
            character.ZedozDial.SetPreviewSequence(ZedozConsts.JackNumber.Some());
            _navigator.Replace(
                _flow.Zedoz,
                new ZedozNavNode.Model(
                    ScreenPos.Right,
                    ZedozNavNode.Entry.Keypad,
                    playIntro: true,
                    character,
                    new SettingsVisibility(true, true, false, false),
                    showSettings: false,
                    overrideDial: true,
                    OnDial,
                    onLogOut: Option<Action>.None,
                    onBack: Option<Action>.None
                ),
                _flow.Default
            );
        }

        private void OnDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
        {
            dials.Add(dial);
            if (dial.Sequence.SequenceEqual(ZedozConsts.JackNumber))
            {
                request.Respond(new(false));
                return;
            }
            stage.Alerts.Do(
                "Automated Response",
                "The VEXAR you invoked does not correspond to any known entity. Please try again.",
                stage.Alerts.ZedozDialFailStyle,
                () => request.Respond(new(true))
            );
        }
    }
}
