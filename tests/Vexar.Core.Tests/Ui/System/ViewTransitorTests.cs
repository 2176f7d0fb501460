using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>How a view's transitor follows a transition to show and hide it, for each kind of motion.</summary>
public sealed class ViewTransitorTests : IDisposable
{
    private static readonly TransitionConfig Quiet = new(ScreenPos.Right, ScreenPos.Center, false);

    private readonly HeadlessHost _host = new();

    public ViewTransitorTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    private static Transition Going() => new("probe", new LinLerp(1), Quiet);

    private static (T Transitor, Probe View) Rig<T>(UiTransform? canvas = null)
        where T : ViewTransitor, new()
    {
        var rect = UiTransform.Create("probe", canvas);
        var transitor = rect.SceneObject.Add<T>();
        var view = rect.SceneObject.Add<Probe>();
        (transitor._rect, transitor.TransitionSubject) = (rect, view);
        return (transitor, view);
    }

    private string[] Errors() => [.. _host.Errors.Select(error => error.Message)];

    // A show always starts from the hidden value and follows its progress clamped to the ends; a hide begun halfway
    // drops the show, whose intro never finishes, and fades out from where the first lerper stands.
    [Fact]
    public void ALerperShowClampsItsProgressAndAHideFadesOutFromWhereTheShowStood()
    {
        var (transitor, view) = Rig<LerperViewTransitor>();
        var fade = transitor.SceneObject.Add<Fade>();
        transitor._lerpers = [fade];
        fade.Set(0.8f);

        var show = Going();
        transitor.Show(show);
        Assert.Equal((true, 0f), (transitor.SceneObject.IsActive, fade.Value));
        var seen = new List<float>();
        foreach (var progress in new[] { -0.1f, 0.5f, 1.2f, 0.4f })
        {
            show.OnTick.Invoke(progress);
            seen.Add(fade.Value);
        }
        Assert.Equal([0f, 0.5f, 1f, 0.4f], seen);

        var hidden = false;
        var hide = Going();
        transitor.Hide(hide, () => hidden = true);
        show.OnTick.Invoke(0.9f);
        show.OnFinished.Invoke();
        Assert.Equal((0.4f, 0), (fade.Value, view.Told.Count));
        hide.OnTick.Invoke(0.5f);
        Assert.Equal(0.2f, fade.Value, 1e-5f);
        Assert.Equal((true, false), (transitor.SceneObject.IsActive, hidden));

        hide.OnFinished.Invoke();
        Assert.Equal((0f, false, true), (fade.Value, transitor.SceneObject.IsActive, hidden));
        Assert.Equal(["outro"], view.Told);

        // The finished hide leaves the view counted as hidden, so it can be shown again.
        transitor.ShowWithoutTransition();
        Assert.Equal((true, 1f), (transitor.SceneObject.IsActive, fade.Value));
        Assert.Empty(Errors());
    }

    [Fact]
    public void ALerperTransitorWithoutLerpersSaysSoAtTheHideAndStillFinishesIt()
    {
        var (transitor, view) = Rig<LerperViewTransitor>();
        transitor.ShowWithoutTransition();
        var hidden = false;
        var hide = Going();

        transitor.Hide(hide, () => hidden = true);
        hide.OnFinished.Invoke();
        Assert.Equal((false, true), (transitor.SceneObject.IsActive, hidden));
        Assert.Equal(["intro", "outro"], view.Told);
        Assert.Equal(["LerperViewTransitor probe _lerpers length is 0"], Errors());
    }

    // The slide runs from a canvas width right of the centre to the centre, unclamped so that a curve overshooting its
    // end carries the view past it; the finish puts it on its place, and a show without transition at the origin.
    [Fact]
    public void ASlideMovesAlongItsProgressUnclampedAndRestsOnItsPlace()
    {
        var canvas = UiTransform.Create("canvas");
        canvas.Size = new(1080, 1920);
        var (transitor, view) = Rig<SlidingViewTransitor>(canvas);
        var rect = (UiTransform)transitor.Transform;
        var centre = Resolve.Find<IUiSpace>()!.ScreenDirToPos(ScreenPos.Center, rect, canvas.Rect);

        var show = Going();
        transitor.Show(show);
        var seen = new List<float> { rect.LocalPosition.X - centre.X };
        foreach (var progress in new[] { -0.1f, 0.5f, 1.2f })
        {
            show.OnTick.Invoke(progress);
            seen.Add(rect.LocalPosition.X - centre.X);
        }
        Assert.Equal([1080f, 1188f, 540f, -216f], seen.Select(x => MathF.Round(x, 2)));
        show.OnFinished.Invoke();
        Assert.Equal(new Vector3(centre, 0), rect.LocalPosition);
        Assert.Equal(["intro"], view.Told);

        transitor.HideWithoutTransition();
        transitor.ShowWithoutTransition();
        Assert.Equal(Vector3.Zero, rect.LocalPosition);
    }

    // Every misuse is logged by kind and object and survives: a second show is not followed, a hide of a finished or
    // of no transition hides at once, and a hide of a hidden view only answers.
    [Fact]
    public void MisusesAreLoggedAndTheViewKeepsToWhatItWas()
    {
        var (transitor, view) = Rig<IgnoredViewTransitor>();
        transitor.ShowWithoutTransition();
        var late = Going();
        transitor.Show(late);
        late.OnFinished.Invoke();
        Assert.Equal(["intro"], view.Told);

        var answers = 0;
        var finished = Going();
        finished.State = TransitionState.Finished;
        transitor.Hide(finished, () => answers++);
        Assert.Equal((false, 1), (transitor.SceneObject.IsActive, answers));
        transitor.Hide(Going(), () => answers++);
        transitor.HideWithoutTransition();
        Assert.Equal(2, answers);

        transitor.ShowWithoutTransition();
        transitor.Hide(null, () => answers++);
        Assert.Equal((false, 3), (transitor.SceneObject.IsActive, answers));

        // A hide cut short at once drops its callback unrun, and its transition no longer reaches the view.
        transitor.ShowWithoutTransition();
        var cut = Going();
        transitor.Hide(cut, () => answers++);
        transitor.HideWithoutTransition();
        cut.OnFinished.Invoke();
        Assert.Equal(
            (false, 3, false),
            (transitor.SceneObject.IsActive, answers, transitor.OnCurrentTransitionFinished.HasVal)
        );

        Assert.Equal(["intro", "outro", "intro", "outro", "intro", "outro"], view.Told);
        Assert.Equal(
            [
                "IgnoredViewTransitor probe cannot Show, already is shown",
                $"IgnoredViewTransitor probe cannot Hide, transition {finished} is already finished",
                "IgnoredViewTransitor probe cannot Hide, already is hidden",
                "IgnoredViewTransitor probe cannot HideWithoutTransition, already is hidden",
                "IgnoredViewTransitor probe cannot Hide, transition is null",
            ],
            Errors()
        );
    }

    // A show or a hide sounds its mode's array of the app's sounds, or one of its own clips, on the transition channel
    // at the view's place; a transition without sound, the mode that plays nothing, an empty list of clips and a mode
    // it does not know stay silent, the last two saying so.
    [Theory]
    [InlineData(false, ViewTransitor.AudioMode.SlidePopUpDefault, true, 0, "array", null)]
    [InlineData(true, ViewTransitor.AudioMode.SlidePopUpDefault, true, 0, "array", null)]
    [InlineData(false, ViewTransitor.AudioMode.SlidePopUpDefault, false, 0, "", null)]
    [InlineData(true, ViewTransitor.AudioMode.SlidePopUpDefault, false, 0, "", null)]
    [InlineData(false, ViewTransitor.AudioMode.DoNotPlay, true, 0, "", null)]
    [InlineData(false, ViewTransitor.AudioMode.CustomeOverride, true, 3, "clip", null)]
    [InlineData(true, ViewTransitor.AudioMode.CustomeOverride, true, 3, "clip", null)]
    [InlineData(
        false,
        ViewTransitor.AudioMode.CustomeOverride,
        true,
        0,
        "",
        "IgnoredViewTransitor::HandleShowStart TransitShowAudioOverride is empty"
    )]
    [InlineData(
        true,
        ViewTransitor.AudioMode.CustomeOverride,
        true,
        0,
        "",
        "IgnoredViewTransitor::HandleHideStart TransitHideAudioOverride is empty"
    )]
    [InlineData(
        true,
        (ViewTransitor.AudioMode)7,
        true,
        0,
        "",
        "IgnoredViewTransitor::HandleHideStart could not handle HideTransitionAudioMode '7'"
    )]
    public void AShowOrAHideSoundsAsItsModeSays(
        bool hides,
        ViewTransitor.AudioMode mode,
        bool heard,
        int clips,
        string kind,
        string? error
    )
    {
        var (transitor, _) = Rig<IgnoredViewTransitor>();
        var own = Enumerable.Range(0, clips).Select(_ => SilentClip.Second()).ToArray();
        // The other side is set to sound otherwise, so that a side that takes the other's settings is heard.
        (transitor.ShowTransitionAudioMode, transitor.HideTransitionAudioMode) = hides
            ? (ViewTransitor.AudioMode.SlideFullDefault, mode)
            : (mode, ViewTransitor.AudioMode.SlideFullDefault);
        (transitor.TransitShowAudioOverride, transitor.TransitHideAudioOverride) = hides
            ? (Array.Empty<AudioClip>(), own)
            : (own, Array.Empty<AudioClip>());
        var played = new List<IAudioRequest>();
        typeof(ViewTransitor)
            .GetField("_audio", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                transitor,
                Stub.Of<IAudio>(
                    (
                        "Do",
                        (IAudioRequest request) =>
                        {
                            played.Add(request);
                            return AudioToken.Unused;
                        }
                    )
                )
            );

        // The sound is carried from the view's place in the interface into the world, spread three times as wide.
        transitor.Transform.LocalPosition = new(70, -40, 0);
        var cams = Resolve.Find<ICamMaster>()!;
        bool AtTheView(Option<ITref> place) =>
            place.HasVal
            && place.Val is UiSpaceTref { SpaceMulti: 3 } ui
            && ui.MainCamT == cams.Main.TargetTransform
            && ui.UiCamT == cams.Ui.TargetTransform
            && ui.ChildTref.Position == transitor.Transform.Position;

        Transition transition = new("probe", new LinLerp(1), new TransitionConfig(Quiet.From, Quiet.To, heard));
        if (hides)
        {
            transitor.ShowWithoutTransition();
            transitor.Hide(transition, () => { });
        }
        else
            transitor.Show(transition);
        var sounds = Resolve.Find<IAppResourceRepo>()!.Audio;
        var array = hides ? sounds.UiTransitionOutPopUp : sounds.UiTransitionInPopUp;
        var heardSounds = played.Select(request =>
            request switch
            {
                AudioAppAudioArrayRequest arrayRequest => (
                    "array",
                    Equals(arrayRequest.ResourceArray, array),
                    arrayRequest.Channel,
                    AtTheView(arrayRequest.Tref)
                ),
                AudioClipRequest clip => ("clip", own.Contains(clip.Clip), clip.Channel, AtTheView(clip.Tref)),
                _ => ("other", false, default, false),
            }
        );
        (string, bool, VolumeChannel, bool)[] expected =
            kind == "" ? [] : [(kind, true, VolumeChannel.UiTransition, true)];
        Assert.Equal(expected, heardSounds);
        Assert.Equal(error is null ? [] : [error], Errors());
    }

    // The base offers its operations for the kinds to override in this order, and each kind stays open to a kind of
    // its own that takes over what it does; the running hide's callback is a field anyone may read or replace.
    [Fact]
    public void TheHooksAreOverridableInTheirOrderAndEveryKindCanBeTakenFurther()
    {
        var callback = typeof(ViewTransitor).GetField(nameof(ViewTransitor.OnCurrentTransitionFinished));
        Assert.Equal((typeof(Option<Action>), false), (callback?.FieldType, callback?.IsInitOnly));

        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var virtuals = typeof(ViewTransitor)
            .GetMethods(Declared)
            .Where(method => method.IsVirtual && method.GetBaseDefinition() == method)
            .OrderBy(method => method.MetadataToken)
            .Select(method => method.Name);
        Assert.Equal(
            [
                "Show",
                "Hide",
                "ShowWithoutTransition",
                "HideWithoutTransition",
                "Bake",
                "HandleShowNoTransition",
                "HandleHideNoTransition",
                "HandleAnyStart",
                "HandleShowStart",
                "HandleHideStart",
                "HandleTick",
                "HandleShowFinished",
                "HandleHideFinished",
            ],
            virtuals
        );
        Assert.All(
            [typeof(IgnoredViewTransitor), typeof(LerperViewTransitor), typeof(SlidingViewTransitor)],
            kind =>
            {
                Assert.False(kind.IsSealed);
                Assert.All(kind.GetMethods(Declared).Where(method => method.IsVirtual), m => Assert.False(m.IsFinal));
            }
        );
    }

    private sealed class Probe : PooledViewBehaviour
    {
        public List<string> Told { get; } = [];

        public override void HandleIntroFinished() => Told.Add("intro");

        public override void HandleOutroFinished() => Told.Add("outro");

        public override void End() { }
    }

    private sealed class Fade : FloatLerper
    {
        public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

        public override float Value => LerpValue;
    }
}
