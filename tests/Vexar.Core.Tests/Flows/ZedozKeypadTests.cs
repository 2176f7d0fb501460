using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

/// <summary>
/// The Zedoz's keypad as a new player meets it: its intro, the number lit as it is dialled, and the call that rings to
/// an opener that answers.
/// </summary>
public sealed class ZedozKeypadTests : ZedozTest
{
    // The dial stands at the foot of the keypad's figure: its ring and its lit halo touched the home menu's plate, and
    // a press on its lowest edge went to the menu. It keeps a step of the grid from the menu and from the last symbol.
    [Fact]
    public void TheDialStandsClearOfTheMenuAndOfTheLastSymbol()
    {
        Open();
        Host.StepFor(2.5f);
        var keypad = Keypad();
        var menu = (UiTransform)Shown<ZedozDirectoryViewController>()._keypad.Transform.Parent!;
        var (dial, earth) = (
            Rows((UiTransform)keypad._dialButton.Transform),
            Rows((UiTransform)Symbol(keypad, ZedozKabbalahNodeType.Earth).Transform)
        );
        var gap = Theme.Gap * Display.Width / Display.ReferenceWidth;

        Assert.True(dial.Bottom - Rows(menu).Top >= gap, $"the dial {dial} stands on the menu {Rows(menu)}");
        Assert.True(earth.Bottom - dial.Top >= gap, $"the dial {dial} stands on the last symbol {earth}");
        Close();
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void TheIntroShowsTheSymbolsOneByOneThenLightsTheFirstOfTheNumber()
    {
        Open();
        Host.StepFor(0.1f);
        var keypad = Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Equal(ZedozKabbalahNodeType.PhilosophersStone, Assert.Single(keypad.Nodes).NodeType);
        Assert.Equal(0, keypad.DialSlotCount);

        Host.StepFor(2.1f);
        Assert.Equal(IntroOrder, keypad.Nodes.Select(node => node.NodeType));
        Assert.Equal(6, keypad.DialSlotCount);
        Assert.All(
            keypad.Nodes,
            node => Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, node.CurrentState)
        );
        Host.StepFor(0.5f);
        Assert.Equal([ZedozKabbalahNodeType.Earth], Highlighted(keypad));
    }

    // Each symbol of the intro arrives with one puff in its own colour where it stands, twice its size, and one soft
    // sounding of its own note on the interface's channel, in the symbols' order.
    [Fact]
    public void EachSymbolOfTheIntroArrivesWithItsOwnPuffAndNote()
    {
        Open();
        var resources = Resolve.Find<IAppResourceRepo>()!;
        var styles = IntroOrder.ToDictionary(
            type => new HexStyle(ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(resources, type).Color),
            type => type
        );
        var notes = IntroOrder.ToDictionary(type => $"dial_{type.ToString().ToSnakeCase()}", type => type);
        var uiFx = Resolve.Find<IAudioMix>()!.GetMixerGroup(VolumeChannel.UiFx);
        var puffs = new List<(ZedozKabbalahNodeType Type, ImpulseFx.Model M)>();
        var heard = new List<ZedozKabbalahNodeType>();
        var playing = new HashSet<ImpulseFx>();
        var sounding = new HashSet<(PooledAudioSource Source, int Session)>();
        for (var frame = 0; frame < Host.FramesIn(2.3f); frame++)
        {
            Host.Step();
            // A puff is counted as it starts: its instance goes back to the pool once it has played.
            var now = Scenes
                .FindAll<ImpulseFx>()
                .Where(puff => puff.HasM && styles.ContainsKey(puff.M.Style))
                .ToHashSet();
            puffs.AddRange(now.Except(playing).Select(puff => (styles[puff.M.Style], puff.M)));
            playing = now;
            foreach (var source in Scenes.FindAll<PooledAudioSource>())
            {
                if (
                    source.IsActive
                    && source._audio.Clip is { } clip
                    && notes.TryGetValue(clip.Name, out var type)
                    && sounding.Add((source, source.Session))
                )
                {
                    Assert.Equal(
                        (0.2f, uiFx, false),
                        (source._volumeLerper.Value, source._audio.Group, source._audio.Loops)
                    );
                    heard.Add(type);
                }
            }
        }

        Assert.Equal(IntroOrder, puffs.Select(puff => puff.Type));
        Assert.Equal(IntroOrder, heard);
        var keypad = Keypad();
        Assert.All(
            puffs,
            puff =>
            {
                Assert.Equal((ScalingMode.Override, 2f), (puff.M.ScalingMode, puff.M.Scale));
                // Over the symbol's root and in front of it, where the interface's camera sees it.
                UiFxSight.AssertSeenInFrontOf(Symbol(keypad, puff.Type).Transform.Parent!, puff.M.Tref.Position);
            }
        );
        Assert.Empty(Host.Errors);
    }

    // The intro belongs to the first keypad of an opening: the keypad opened again from the menu shows every symbol at once.
    // The wallpaper sheds its sparks only for an opening with the intro.
    [Fact]
    public void OnlyTheFirstKeypadOfAnOpeningPlaysTheIntro()
    {
        Open();
        Host.StepFor(3);
        Assert.True(Shown<ZedozWallpaperViewController>()._introParticlesGo.IsActive);
        var menu = Shown<ZedozDirectoryViewController>();
        menu._contacts._crier.Press();
        Host.StepFor(1);
        menu._keypad._crier.Press();
        Host.StepFor(0.1f);

        Assert.Equal(10, Keypad().Nodes.Count);
        Close();
        Host.StepFor(1);
        Open(playIntro: false);
        Host.StepFor(0.5f);
        Assert.False(Shown<ZedozWallpaperViewController>()._introParticlesGo.IsActive);
        Close();
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void DiallingJacksNumberRingsThenHandsTheDialToTheOpener()
    {
        var me = Open();
        Host.StepFor(3.5f);
        var keypad = Keypad();
        Dial(keypad, Jack);

        var dial = Assert.Single(
            Scenes.FindAll<ZedozDialViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Empty(Dials);
        Host.StepFor(2.1f);
        var (attempt, _) = Assert.Single(Dials);
        Assert.Equal("jack", attempt.ContactO.Val.KestrumName);
        Assert.Equal("Jack", dial._titleText.Tmp.Text);
        Assert.Equal(Jack, attempt.Sequence);
        Assert.True(me.ZedozDial.PreviewSequence.IsNone);
    }

    private static readonly ZedozKabbalahNodeType[] IntroOrder =
    [
        ZedozKabbalahNodeType.PhilosophersStone,
        ZedozKabbalahNodeType.Moon,
        ZedozKabbalahNodeType.Sun,
        ZedozKabbalahNodeType.Body,
        ZedozKabbalahNodeType.Spirit,
        ZedozKabbalahNodeType.Soul,
        ZedozKabbalahNodeType.Air,
        ZedozKabbalahNodeType.Water,
        ZedozKabbalahNodeType.Fire,
        ZedozKabbalahNodeType.Earth,
    ];

    // The keypad closed and set again mid-intro holds a new showing: the old intro's later steps and its end do nothing,
    // and the new one's end comes once, about 3.2 s after it began.
    [Fact]
    public void AKeypadSetAgainDuringTheIntroEndsTheOldOne()
    {
        var (ui, views) = (Resolve.Find<IUi>()!, Resolve.Find<IAppResourceRepo>()!.Views);
        var character = NewCharacter("c");
        var ended = new List<string>();
        ZedozKeypadViewController.Model Model(string name, bool intro) =>
            new(character, intro, _ => { }, new Action(() => ended.Add(name)).Some());

        var first = ui.Do(views.ZedozKeypad, Model("first", intro: true));
        Host.StepFor(0.5f);
        var keypad = Keypad();
        first.End();
        var second = ui.Do(views.ZedozKeypad, Model("second", intro: false));
        Host.Step();
        Assert.Same(keypad, Keypad());
        Assert.Equal(10, keypad.Nodes.Count);
        Host.StepFor(4);
        Assert.Equal(10, keypad.Nodes.Count);
        Assert.Empty(ended);

        second.End();

        // Set again in the intro's last stretch, when the keypad can already be used.
        var third = ui.Do(views.ZedozKeypad, Model("third", intro: true));
        Host.StepFor(2.5f);
        third.End();
        var fourth = ui.Do(views.ZedozKeypad, Model("fourth", intro: false));
        Host.StepFor(2);
        Assert.Empty(ended);
        fourth.End();

        var fifth = ui.Do(views.ZedozKeypad, Model("fifth", intro: true));
        Host.StepFor(3.1f);
        Assert.Empty(ended);
        Host.StepFor(0.3f);
        Assert.Equal(["fifth"], ended);
        fifth.End();
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void EndingTheDeviceDuringTheIntroStopsItsLaterSteps()
    {
        Open();
        Host.StepFor(0.5f);
        Close();
        Host.StepFor(4);

        Assert.False(IsShowing<ZedozKeypadKabbalahNodeWidget>());
        Assert.False(IsShowing<ZedozKeypadKabbalahDialWidget>());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void TheHighlightFollowsThePreviewUntilAWrongSymbolAndAStepBackRestoresIt()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        var keypad = Keypad();
        Assert.Equal([Jack[0]], Highlighted(keypad));

        Tap(Symbol(keypad, Jack[0]));
        Host.StepFor(0.5f);
        Assert.Equal([Jack[1]], Highlighted(keypad));

        Tap(Symbol(keypad, ZedozKabbalahNodeType.Fire));
        Host.StepFor(0.5f);
        Assert.Empty(Highlighted(keypad));
        Assert.Equal(1, keypad.LinkCount);

        keypad._resetButton._crier.Press();
        Host.StepFor(0.5f);
        Assert.Equal([Jack[1]], Highlighted(keypad));
        Assert.Equal(0, keypad.LinkCount);
        Assert.Equal(
            ZedozKeypadKabbalahNodeWidget.State.Interactable,
            Symbol(keypad, ZedozKabbalahNodeType.Fire).CurrentState
        );
    }

    [Fact]
    public void SixSymbolsDarkenTheRestAndLightTheDialUntilAStepBack()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        var keypad = Keypad();
        var resources = Resolve.Find<IAppResourceRepo>()!;
        var canDial = Assert.IsType<AudioClip>(resources.Audio.UiZedozKeypadCanDial.Val);
        var puff = resources.Prefabs.FxiPuffUi.Id.ResourceName!;
        (int Sounds, int Puffs) Cheers() =>
            (
                Scenes.FindAll<Voice>().Count(voice => voice.IsPlaying && voice.Clip == canDial),
                Scenes.FindAll<ImpulseFx>().Count(fx => fx.SceneObject.IsActive && fx.SceneObject.Name.Contains(puff))
            );
        foreach (var type in Jack[..^1])
            Tap(Symbol(keypad, type));
        Assert.Equal((0, 0), Cheers());
        Tap(Symbol(keypad, Jack[^1]));
        // The dial lights with one chime and one puff.
        Assert.Equal((1, 1), Cheers());
        Host.StepFor(0.5f);
        Assert.True(keypad.CanDial);
        Assert.Equal(5, keypad.LinkCount);
        // The strokes hang from the keypad itself.
        var strokes = Scenes
            .FindAll<ZedozKeypadKabbalahLinkWidget>()
            .Where(link => link.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(5, strokes.Count);
        Assert.All(strokes, link => Assert.Same(keypad.Transform, link.Transform.Parent));
        Assert.Empty(Highlighted(keypad));
        var dark = keypad.Nodes.Where(node => node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.NotInteractable);
        Assert.Equal(4, dark.Count());
        Assert.All(dark, node => Assert.DoesNotContain(node.NodeType, Jack));
        // Looked over again with the number full, the dark symbols stay dark.
        keypad.RefreshNodeInteractability();
        Assert.Equal(4, dark.Count());

        // A lit symbol cannot be tapped twice.
        Tap(Symbol(keypad, Jack[0]));
        Assert.Equal(6, keypad.DialSequence.Count);

        keypad._resetButton._crier.Press();
        Host.Step();
        Assert.False(keypad.CanDial);
        Assert.Equal(4, keypad.LinkCount);
        Assert.DoesNotContain(
            keypad.Nodes,
            node => node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.NotInteractable
        );
        Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, Symbol(keypad, Jack[5]).CurrentState);
    }

    // Every contact is held against the number and none is skipped: where two share it, the later one is reached.
    [Fact]
    public void OfTwoContactsWithTheSameNumberTheLaterOneIsReached()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var jack = content.GetAll<ZedozContact>().First(contact => contact.KestrumName == "jack");
        content.AppendToRepository(
            typeof(ZedozContact),
            [
                new ZedozContact
                {
                    Id = new(9901),
                    KestrumName = "jack_twin",
                    Title = jack.Title,
                    HasCallSequence = true,
                    CallSequence = [.. Jack],
                },
            ]
        );
        Open(playIntro: false);
        Host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        Host.StepFor(2.1f);

        Assert.Equal("jack_twin", Assert.Single(Dials).Dial.ContactO.Val.KestrumName);
    }

    // A keypad lends its symbols, slots and strokes for one showing and gives every one back as it ends: opened again,
    // it stands with ten symbols and six slots of its own, and no stroke of the last number is left behind.
    [Fact]
    public void AnEndedKeypadGivesBackItsSymbolsSlotsAndStrokes()
    {
        static (int Symbols, int Slots, int Strokes) Lent() =>
            (
                Scenes.FindAll<ZedozKeypadKabbalahNodeWidget>().Count(node => node.SceneObject.IsActiveInHierarchy),
                Scenes.FindAll<ZedozKeypadKabbalahDialWidget>().Count(slot => slot.SceneObject.IsActiveInHierarchy),
                Scenes.FindAll<ZedozKeypadKabbalahLinkWidget>().Count(link => link.SceneObject.IsActiveInHierarchy)
            );
        Open(playIntro: false);
        Host.StepFor(0.5f);
        var keypad = Keypad();
        Tap(Symbol(keypad, Jack[0]));
        Tap(Symbol(keypad, Jack[1]));
        Assert.Equal((10, 6, 1), Lent());

        Close();
        Host.StepFor(1);
        Assert.Equal((0, 0, 0), Lent());

        Open(playIntro: false);
        Host.StepFor(0.5f);
        Assert.Equal((10, 6, 0), Lent());
        var again = Keypad();
        Assert.Empty(again.DialSequence);
        // The slots come to the row anew, and the step back is put after them again.
        Assert.Same(again._resetGo.Transform, again._dialSlotsRect.Children[^1]);
    }

    // A step back with nothing dialled has no slot to clear, and says so.
    [Fact]
    public void AStepBackWithNothingDialledReportsTheSlotBeforeTheFirst()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        var keypad = Keypad();
        var errors = Host.Errors.Count;

        keypad.OnDialResetClicked();

        Assert.Equal(
            ["ZedozKeypadViewController::SetDialIcon seqIndex -1 out of valid _dialFabs index range 0 - 5"],
            Host.Errors.Skip(errors).Select(error => error.Message)
        );
        Assert.Empty(keypad.DialSequence);
        Assert.False(keypad._resetGo.IsActive);
    }

    [Fact]
    public void AWrongNumberRingsAsAnUnknownNumberAndTheOpenersAnswerBringsBackTheKeypadWithItsIntro()
    {
        var me = Open();
        Host.StepFor(3.5f);
        ZedozKabbalahNodeType[] wrong = [.. Jack.Reverse()];
        Dial(Keypad(), wrong);

        var calling = Shown<ZedozDialViewController>();
        Assert.Equal("Unknown Number", calling._titleText.Tmp.Text);
        Assert.Equal("Calling", calling._dialVerbText.Tmp.Text);
        Host.StepFor(2.1f);
        var (attempt, request) = Assert.Single(Dials);
        Assert.True(attempt.ContactO.IsNone);
        Assert.Equal(wrong, attempt.Sequence);
        Assert.Equal(Jack, me.ZedozDial.PreviewSequence.Val);

        request.Respond(new(true));
        Host.StepFor(0.1f);
        var keypad = Shown<ZedozKeypadViewController>();
        Assert.InRange(keypad.Nodes.Count, 1, 2);
        Assert.Empty(keypad.DialSequence);
        Host.StepFor(3.5f);
        Assert.Equal([Jack[0]], Highlighted(keypad));
    }

    // Once the ring is over the blocker and the calling view close, and the calling screen stays current until the
    // opener says otherwise: an answer that keeps the screen leaves the device showing no page at all.
    [Fact]
    public void AnOpenersAnswerThatKeepsTheCallingScreenLeavesTheDeviceWithNoPage()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        Host.StepFor(2.1f);
        var (_, request) = Assert.Single(Dials);

        request.Respond(new(false));
        Host.StepFor(1);
        Assert.Equal(["zedoz_dial"], Flow.Zedoz.CurrentNodes.Select(node => node.Name));
        Assert.False(IsShowing<ZedozDialViewController>());
        Assert.False(IsShowing<ZedozKeypadViewController>());
        Assert.DoesNotContain(
            Scenes.FindAll<PopUpCastBlockViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Shown<ZedozDirectoryViewController>();
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void HangingUpWithinTheRingReturnsToTheKeypadAndReachesNobody()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        Host.StepFor(1);

        var calling = Shown<ZedozDialViewController>();
        Assert.Single(DialTones());
        calling._cancelButton._crier.Press();
        Host.Step();
        // Going back, the calling screen leaves toward the side the keypad comes back from.
        Assert.Equal(["hide Right"], Transits().Split('\n').Select(line => string.Join(' ', line.Split(' ').Take(2))));
        Host.StepFor(3);

        // The tone stops with the screen, and a click that reaches the closed screen hangs up nothing more.
        Assert.Empty(DialTones());
        calling.OnCancelDialClicked();
        Host.Step();
        Assert.Empty(Host.Errors);
        Assert.Empty(Dials);
        Assert.False(IsShowing<ZedozDialViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
    }

    [Fact]
    public void ClosingTheDeviceForgetsTheNumberToDial()
    {
        var me = Open(playIntro: false);
        Close();
        Assert.True(me.ZedozDial.PreviewSequence.IsNone);
    }

    // While a call rings, Escape hangs up as the button does: the device stays, on its keypad, and nobody answers.
    [Fact]
    public void EscapeWhileACallRingsHangsUpAndKeepsTheDevice()
    {
        var left = 0;
        Open(playIntro: false, onBack: () => left++);
        Host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        Host.StepFor(0.5f);
        Assert.True(IsShowing<ZedozDialViewController>());

        PressEscape();
        Host.StepFor(3);
        Assert.Equal(0, left);
        Assert.Empty(Dials);
        Assert.False(IsShowing<ZedozDialViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void ACallThatIsNotHandedToTheOpenerIsPutThroughAndItsEndBringsBackTheDevice()
    {
        Open(playIntro: false, overrideDial: false);
        Host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        Host.StepFor(1.5f);
        Assert.True(IsShowing<ZedozDialViewController>());
        Assert.False(IsShowing<PopUpConversationGraphViewController>());

        // The call is the last to come in, and it comes in from the left.
        Host.StepFor(0.6f);
        Assert.StartsWith("show Left ", Transits().Split('\n')[^1]);
        Host.StepFor(0.4f);
        Assert.Empty(Dials);
        Assert.False(IsShowing<ZedozDirectoryViewController>());
        var call = Shown<PopUpConversationGraphViewController>();
        Assert.Equal("Jack", call.ResolvedDefaultSpeakerName);
        // The call stands on a wallpaper of its own, in place of the device's, without the sparks of a first opening.
        Assert.False(Shown<ZedozWallpaperViewController>()._introParticlesGo.IsActive);

        // Through Jack's lines to his answers, and the one that ends the call.
        for (var taps = 0; taps < 8 && !call.IsPendingUserInput; taps++)
        {
            call._onPanelDismissButton._crier.Press();
            Host.StepFor(0.3f);
        }
        var answer = Scenes
            .FindAll<ConversationResponseWidget>()
            .Single(widget =>
                widget.SceneObject.IsActiveInHierarchy
                && widget._messageText.Text == "Just checking that the line works."
            );
        answer._selectButton._crier.Press();
        for (var taps = 0; taps < 8 && IsShowing<PopUpConversationGraphViewController>(); taps++)
        {
            Host.StepFor(0.3f);
            call._onPanelDismissButton._crier.Press();
        }
        Host.StepFor(1);

        Assert.False(IsShowing<PopUpConversationGraphViewController>());
        Assert.True(IsShowing<ZedozDirectoryViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
        // The call's wallpaper went with it: the one showing is the device's.
        Shown<ZedozWallpaperViewController>();
        Assert.Empty(Host.Errors);
    }

    private static ZedozKabbalahNodeType[] Highlighted(ZedozKeypadViewController keypad) =>
        [.. keypad.Nodes.Where(node => node.IsHighlighted).Select(node => node.NodeType)];

    private static IEnumerable<Voice> DialTones() =>
        Scenes.FindAll<Voice>().Where(voice => voice.IsPlaying && voice.Loops);
}
