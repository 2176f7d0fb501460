/*
 * Keeps a pooled view's shown flag, scene object and callbacks in step as it appears and leaves.
 * Show and Hide run the start hooks and then subscribe to the transition, whose ticks reach
 * HandleTick and whose end reaches HandleShowFinished or HandleHideFinished; the two
 * WithoutTransition methods switch in one call and do not reach Sound. Derived kinds do their
 * moving in the hooks. OnWake has to run first, since it fills the services and creates the bundle
 * of subscriptions.
 */
namespace Vexar.Core.Ui;

/// <summary>Switches a view on and off along a transition and sounds it. The kinds decide what moves.</summary>
public abstract class ViewTransitor : Behaviour, IUiTransitor, IBaked
{
    private const float SoundSpaceMulti = 3;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    // Filled with the view's other services, though no transitor reads the asset store or the screen space here (the
    // sliding kind holds its own); only the compiler, which cannot see the resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;
#pragma warning restore CS0414

    [BakeLocal]
    internal UiTransform _rect = null!;

    [BakeLocal]
    internal PooledViewBehaviour TransitionSubject = null!;

    /// <summary>
    /// Apart from SetIsShownWithoutTransition, this turns true as soon as a show begins but false
    /// only once a hide is done, so it is still true while a view is on its way out.
    /// </summary>
    [ShowOnly]
    private bool _isShown;

    internal AudioMode ShowTransitionAudioMode = AudioMode.SlideFullDefault;
    internal AudioClip[] TransitShowAudioOverride = [];
    internal AudioMode HideTransitionAudioMode = AudioMode.SlideFullDefault;
    internal AudioClip[] TransitHideAudioOverride = [];

    /// <summary>Which sound a show or a hide plays.</summary>
    public enum AudioMode
    {
        DoNotPlay,
        SlideFullDefault,
        SlidePartialDefault,
        SlidePopUpDefault,
        CustomeOverride,
    }

    /// <summary>The callback of the hide that is running; the next show or hide replaces it.</summary>
    public Option<Action> OnCurrentTransitionFinished;

    // The subscriptions to the transition being followed. Made when the component wakes, which a view does as its pool
    // copies it, before it is first shown.
    private CancelBundle _transitionTokens = null!;

    /// <summary>
    /// Sets the flag alone and leaves the scene object, the subscriptions and the subject as they
    /// are. UiSystem passes false before each opening, so that TryBecome does not refuse the show
    /// that follows.
    /// </summary>
    public void SetIsShownWithoutTransition(bool isShown) => _isShown = isShown;

    public virtual void Show(Transition transition)
    {
        if (!TryBecome(shown: true, "cannot Show, already is shown"))
            return;
        SceneObject.SetActive(true);
        HandleAnyStart(transition);
        HandleShowStart(transition);
        // Subscribed last, so that no tick reaches HandleTick before the start hooks have run.
        Follow(transition, HandleShowFinished);
    }

    /// <summary>
    /// Each branch sees to onFinished: it runs at once when the view is already hidden or the
    /// transition is null or finished, and is otherwise stored for HandleHideFinished. ViewPool
    /// parks the view in it, so a branch without it would leave the view on its canvas.
    /// </summary>
    public virtual void Hide(Transition? transition, Action onFinished)
    {
        if (!_isShown)
        {
            Complain("cannot Hide, already is hidden");
            onFinished();
        }
        else if (transition is null or { State: TransitionState.Finished })
        {
            HideWithoutTransition();
            onFinished();
            Complain(
                transition is null
                    ? "cannot Hide, transition is null"
                    : "cannot Hide, " + string.Format("transition {0} is already finished", transition)
            );
        }
        else
        {
            // TryBecome would set _isShown to false before the view has left, so only the former
            // subscriptions are dropped here, which stops an earlier transition from driving the
            // hooks.
            _transitionTokens.Clear();
            OnCurrentTransitionFinished = onFinished.Some();
            HandleAnyStart(transition);
            HandleHideStart(transition);
            Follow(transition, HandleHideFinished);
        }
    }

    public virtual void ShowWithoutTransition()
    {
        if (!TryBecome(shown: true, "cannot ShowWithoutTransition, already is shown"))
            return;
        TransitionSubject.HandleIntroFinished();
        SceneObject.SetActive(true);
        HandleShowNoTransition();
    }

    public virtual void HideWithoutTransition()
    {
        if (!TryBecome(shown: false, "cannot HideWithoutTransition, already is hidden"))
            return;
        // The subject hears of the outro while its object is still active; HandleHideFinished
        // deactivates the object first.
        TransitionSubject.HandleOutroFinished();
        SceneObject.SetActive(false);
        HandleHideNoTransition();
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected virtual void HandleShowNoTransition() { }

    protected virtual void HandleHideNoTransition() { }

    protected virtual void HandleAnyStart(Transition t) { }

    protected virtual void HandleShowStart(Transition t)
    {
        if (t.Config.PlaySound)
            Sound(ShowTransitionAudioMode, TransitShowAudioOverride, isShow: true);
    }

    protected virtual void HandleHideStart(Transition t)
    {
        if (t.Config.PlaySound)
            Sound(HideTransitionAudioMode, TransitHideAudioOverride, isShow: false);
    }

    protected virtual void HandleTick(float progress) { }

    /// <summary>
    /// ViewController marks its after-intro hook as due in this call, so an override that leaves
    /// out the base call keeps OneFrameAfterIntroFinished from running.
    /// </summary>
    protected virtual void HandleShowFinished() => TransitionSubject.HandleIntroFinished();

    protected virtual void HandleHideFinished()
    {
        // The flag falls before the callback runs, so a show started from within the callback
        // passes TryBecome. The callback comes last because ViewPool's takes the view off its
        // canvas and clears its id.
        _isShown = false;
        SceneObject.SetActive(false);
        TransitionSubject.HandleOutroFinished();
        if (OnCurrentTransitionFinished.HasValOut(out var onFinished))
            onFinished();
    }

    protected override void OnWake()
    {
        Resolve.Auto(this);
        _transitionTokens = new();
    }

    private void Complain(string fault) => Log.Error($"{GetType().Name} {Name} {fault}");

    /// <summary>
    /// Lets only a change of state through. With _isShown and shown both true it logs the fault and
    /// returns false with nothing altered; with _isShown false and shown true it drops the former
    /// subscriptions, sets the flag, empties the stored callback and returns true.
    /// </summary>
    private bool TryBecome(bool shown, string faultIfAlready)
    {
        if (_isShown == shown)
        {
            Complain(faultIfAlready);
            return false;
        }

        _transitionTokens.Clear();
        (_isShown, OnCurrentTransitionFinished) = (shown, default);
        return true;
    }

    private void Follow(Transition transition, Action onFinished)
    {
        _transitionTokens += transition.OnTick.Subscribe(HandleTick);
        _transitionTokens += transition.OnFinished.Subscribe(onFinished);
    }

    /// <summary>
    /// Picks the clips by mode and direction and plays them from the view's place:
    /// SlidePartialDefault with isShow false, for instance, plays UiTransitionOutPartial.
    /// </summary>
    private void Sound(AudioMode mode, AudioClip[] overrides, bool isShow)
    {
        if (mode == AudioMode.DoNotPlay)
            return;

        var place = new Option<ITref>(_camMaster.GetUiSpaceTref(_rect.GetTref(), SoundSpaceMulti));
        var (sounds, side) = (_appResourceRepo.Audio, isShow ? "Show" : "Hide");
        switch (mode)
        {
            case AudioMode.SlideFullDefault:
                Play(isShow ? sounds.UiTransitionInGeneric : sounds.UiTransitionOutGeneric);
                break;
            case AudioMode.SlidePartialDefault:
                Play(isShow ? sounds.UiTransitionInPartial : sounds.UiTransitionOutPartial);
                break;
            case AudioMode.SlidePopUpDefault:
                Play(isShow ? sounds.UiTransitionInPopUp : sounds.UiTransitionOutPopUp);
                break;
            // The guarded case has to stand before the plain one below, which is then left with
            // only the empty array, where there is no clip to draw.
            case AudioMode.CustomeOverride when overrides.Length > 0:
                _audio.Do(new AudioClipRequest(overrides.Random(), VolumeChannel.UiTransition, place));
                break;
            case AudioMode.CustomeOverride:
                Log.Error(
                    GetType().Name
                        + (
                            isShow
                                ? "::HandleShowStart TransitShowAudioOverride is empty"
                                : "::HandleHideStart TransitHideAudioOverride is empty"
                        )
                );
                break;
            default:
                Log.Error($"{GetType().Name}::Handle{side}Start could not handle {side}TransitionAudioMode '{mode}'");
                break;
        }

        void Play(AppAudioArray clips) =>
            _audio.Do(new AudioAppAudioArrayRequest(clips, VolumeChannel.UiTransition, place));
    }
}
