/*
 * Drives one showing of the loading screen, from Set through OnStep to DisposeM. Set resets the
 * state, starts sounds and particles, and binds the model's message and progress; the bindings
 * store what changed, and OnStep turns it into movement of the bar, the tunnel, the whooshes and
 * the avatar. The boolean settings decide which of these run. Bindings collect in _cancels, which
 * DisposeM clears before it releases the avatar and hands over to the base class. Many methods
 * check NoM first, as they can be reached when no model is set.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// Covers the screen while the game loads or waits. Its three templates are one view with different settings: which
/// of the message, the progress, the tunnel, the falling avatar and the sounds each one drives.
/// </summary>
public partial class PopUpLoadingViewController : ViewController<PopUpLoadingViewController.Model>
{
    /// <summary>
    /// Despite the name this is the gap between two whooshes in seconds, sampled anew after each
    /// one.
    /// </summary>
    public static readonly FloatRange WhooshFrequency = new(0.5f, 2);

    // The loading mesh is re-aimed every frame while the progress moves, so its curve is boxed once here.
    private static readonly ILerp MeshTravel = Timing.NormalLin;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal bool _hasProgress = true;
    internal FloatLerper? _progressImage;
    internal UiTextLerper[] _progressTexts = [];
    internal bool _playAudio;
    internal bool _doWhoosh;
    internal bool _applyAudioMix;
    internal Transform? _whooshT;
    /// <summary>
    /// When this is true the mesh, its renderer and its travel lerper must all be assigned, as the
    /// code uses them without a null check.
    /// </summary>
    internal bool _hasLoadingMesh;
    internal LoadingMesh? _loadingMesh;
    internal MeshRenderer? _loadingMeshRenderer;
    internal FloatLerper? _loadingMeshTravelLerper;
    internal float _loadingMeshMinTravel = 0.3f;
    internal float _loadingMeshMaxTravel = 0.8f;
    internal ParticleEmitter[] _particles = [];

    private CancelBundle _cancels = new();
    /// <summary>
    /// The view's own copy of the progress. The bar and the tunnel read this one, not the model.
    /// </summary>
    private WorkProgress _currentProgress;
    /// <summary>
    /// The share of the next piece of work that the bar pretends is done, from 0 towards 1.
    /// </summary>
    private float _fakeProgress;
    private float _actualProgressFill;
    private float _targetProgressFill;
    private float _timeTillNextWhoosh;
    private TransformTref? _whooshTref;
    private Option<AudioToken> _loopT;
    private Option<AudioToken> _whooshAudioT;

    /// <summary>How far the tunnel travels from no work done to all of it.</summary>
    public float LoadingMeshTravelSize => _loadingMeshMaxTravel - _loadingMeshMinTravel;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    protected override void OnWake()
    {
        base.OnWake();
        // DoWhoosh needs this reference and returns without it, so _doWhoosh and _whooshT must be
        // set before the view wakes.
        if (_doWhoosh && _whooshT is not null)
            _whooshTref = _whooshT.GetTref();
    }

    public override void Set(Model m)
    {
        base.Set(m);
        FrameTime.Scale = 1;
        (_actualProgressFill, _targetProgressFill, _fakeProgress) = (0, 0, 0);
        (_isPendingAnim, _isAvatarAtFinalPos) = (false, false);
        // The resets stand before the bindings below, whose handlers run at once: a tip shown
        // during Set stores its own reading time, which a later reset would overwrite.
        _currentProgress = WorkProgress.ZeroOutOfOne;
        (_timeSinceLastMessage, _randomMessageDuration) = (0, 10);
        if (_applyAudioMix)
            _audioMix.GoToSnapshot(_audioMix.LoadingStargateSnapshot);
        foreach (var particles in _particles)
            particles.Play();
        if (_playAudio)
        {
            _audio.DoUi(_appResourceRepo.Audio.UiLoadingStart);
            // The token of the loop is kept so that DisposeM can fade it out; the start sound
            // above plays without one.
            _loopT = _audio
                .Do(
                    new AudioAppAudioArrayRequest(
                        _appResourceRepo.Audio.UiLoadingLoop,
                        1,
                        VolumeChannel.UiFx,
                        AudioProtocol.Loop
                    )
                )
                .Some();
        }

        _timeTillNextWhoosh = WhooshFrequency.SampleRange();
        if (_hasLoadingMesh)
            ShowLoadingMesh();
        if (_hasMessage)
            ShowMessageArea(m);
        if (_hasProgress)
            _cancels += m.Progress.Bind(OnProgressChanged, BindProtocol.CallNow);
    }

    // The tunnel opens a little wider than the screen, so that its mouth is never seen.
    private void ShowLoadingMesh()
    {
        var view = ((UiTransform)Transform).Rect;
        var (min, max) = (view.Min * 1.2f, view.Max * 1.2f);
        _loadingMesh!.StartBottomLeftLs = new(min.X, min.Y, 0);
        _loadingMesh.StartTopLeftLs = new(min.X, max.Y, 0);
        _loadingMesh.StartTopRightLs = new(max.X, max.Y, 0);
        _loadingMesh.StartBottomRightLs = new(max.X, min.Y, 0);
        _cancels += _superOstrelShader.SkyTex.Bind(OnSkyTexChanged, BindProtocol.CallNow);
        _cancels += _superOstrelShader.AuroraTex.Bind(OnAuroraTexChanged, BindProtocol.CallNow);
        // The progress is not bound yet, so the tunnel starts from zero work done, at its smallest
        // travel.
        _loadingMeshTravelLerper!.Set(TravelFor(_currentProgress));
    }

    private void OnSkyTexChanged(Option<Texture> texture)
    {
        // An empty option leaves the present texture on the material.
        if (texture.HasValOut(out var sky))
            _loadingMeshRenderer!.OwnMaterial.SetTexture(ShaderProp.Stargate_ToSkyColorTex, sky);
    }

    private void OnAuroraTexChanged(Option<Texture> texture)
    {
        if (texture.HasValOut(out var stars))
            _loadingMeshRenderer!.OwnMaterial.SetTexture(ShaderProp.Stargate_ToStarColorTex, stars);
    }

    private float TravelFor(WorkProgress progress) => _loadingMeshMinTravel + progress.Progress * LoadingMeshTravelSize;

    public void AddWorkLoadToProgress(int i) => ChangeProgress(_currentProgress.AddWorkLoad(i));

    public void Add1WorkLoadToProgress() => AddWorkLoadToProgress(1);

    public void CompleteWorkToProgress(int i) => ChangeProgress(_currentProgress.CompleteWork(i));

    public void Complete1WorkToProgress() => CompleteWorkToProgress(1);

    /// <summary>
    /// Changes only the view's copy. The model's bindable is not written, so its next notice
    /// replaces whatever was added here.
    /// </summary>
    private void ChangeProgress(WorkProgress progress) => OnProgressChanged(new(_currentProgress, progress));

    // Every notice counts, one without a change too: each restarts the bar's creep from the work done.
    private void OnProgressChanged(ValChange<WorkProgress> change)
    {
        if (NoM)
            return;
        (_currentProgress, _fakeProgress) = (change.New, 0);
        // With no work done the text is blank; 3 of 10 shows as "3 / 10", with digits that do not
        // depend on the player's culture.
        var done = change.New.CompletedWork;
        var text =
            done == 0
                ? ""
                : $"{done.ToString(CultureInfo.InvariantCulture)} / {change.New.WorkLoad.ToString(CultureInfo.InvariantCulture)}";
        foreach (var progressText in _progressTexts)
            progressText.TextLerp.Set(text);
    }

    protected override void OneFrameAfterIntroFinished()
    {
        base.OneFrameAfterIntroFinished();
        if (M.OnIntroFinished.HasValOut(out var onIntroFinished))
            onIntroFinished();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        var dt = FrameTime.Delta;
        if (M.ShowMessage && _hasMessage)
            StepMessage(dt);
        if (_hasProgress)
            StepProgress(dt);
        // A view that can show the avatar keeps its tunnel still until the fall has ended; other
        // views move it from the first step.
        if (_hasLoadingMesh && (!_canShowAnatomy || _isAvatarAtFinalPos))
            StepLoadingMesh();
        if (_doWhoosh)
            StepWhoosh(dt);
        // This check stands before the creation below, so a body requested in one step begins its
        // fall in a later one.
        if (_isPendingAnim && _avatarFp.HasVal)
            StartAvatarFall();
        if (_canShowAnatomy && !_avatarFp.HasVal)
            TryCreateAvatar();
    }

    // The bar creeps on between two pieces of work, so that it never looks stuck.
    private void StepProgress(float dt)
    {
        // Each step takes a small share of what is left, about 1% a second, so the value slows
        // down and does not jump to the next piece.
        _fakeProgress += (1 - _fakeProgress) * Maths.Clamp01(dt * 0.01f);
        // With 3 of 10 done and a creep of 0.5 the target is 0.35. A work load below 1 gives 0 and
        // avoids a division by zero.
        _targetProgressFill =
            _currentProgress.WorkLoad >= 1
                ? (_currentProgress.CompletedWork + _fakeProgress) / _currentProgress.WorkLoad
                : 0;
        // At a step of 0.02 the bar closes 26% of its gap to the target. The clamp keeps a long
        // step, above about 0.077 seconds, from overshooting.
        _actualProgressFill += Maths.Clamp01(dt * 13) * (_targetProgressFill - _actualProgressFill);
        _progressImage?.Set(_actualProgressFill);
    }

    private void StepLoadingMesh()
    {
        var target = TravelFor(_currentProgress);
        // Measured against the present value, so the lerper is aimed again until it is within 0.01
        // of the target.
        if (MathF.Abs(target - _loadingMeshTravelLerper!.Value) > 0.01f)
            _loadingMeshTravelLerper.Set(target, MeshTravel);
    }

    // The source of the whooshes flies off, away from the traveller and into the tunnel.
    private void StepWhoosh(float dt)
    {
        if (_whooshT is null)
            return;
        var from = (_avatarFootprint ?? Transform).Position;
        var away = _whooshT.Position - from;
        // Normalizing a vector of zero length would give NaN and spoil the position for good, so a
        // source that sits on the traveller gets no direction of its own.
        var d = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        // Two speeds add up, 5 units a second away from the traveller and 5 along negative z: a
        // source straight ahead on that axis moves at 10.
        _whooshT.Position += (5 * d + new Vector3(0, 0, -5)) * dt;
        if ((_timeTillNextWhoosh -= dt) >= 0)
            return;
        DoWhoosh();
        _timeTillNextWhoosh = WhooshFrequency.SampleRange();
    }

    /// <summary>A whoosh from somewhere near the middle of the tunnel, over the one before.</summary>
    public void DoWhoosh()
    {
        if (NoM || !_playAudio || !_doWhoosh || _whooshT is null || _whooshTref is null)
            return;
        var scatter = new FloatRange(-0.5f, 0.5f);
        // Puts the source back within half a unit of its parent's origin on each axis, which also
        // undoes the flight made by StepWhoosh.
        _whooshT.LocalPosition = new(scatter.SampleRange(), scatter.SampleRange(), scatter.SampleRange());
        _whooshAudioT.FadeOut(Timing.ShortLin, AnimProtocol.Do);
        var place = new Option<ITref>(_camMaster.GetUiSpaceTref(_whooshTref, 5));
        _whooshAudioT = _audio
            .Do(
                new AudioAppAudioArrayRequest(
                    _appResourceRepo.Audio.UiLoadingWoosh,
                    1,
                    VolumeChannel.UiFx,
                    AudioProtocol.Once,
                    place
                )
            )
            .Some();
    }

    public override void End()
    {
        // The completion sound is played here and not in DisposeM, so a view disposed without End
        // goes without it.
        if (_playAudio)
            _audio.DoUi(_appResourceRepo.Audio.UiLoadingComplete);
        base.End();
    }

    protected override void DisposeM()
    {
        // The bindings go first, so that no notice from the opener reaches the view while the rest
        // is taken down.
        _cancels.Clear();
        _loopT = _loopT.FadeOut(Timing.NormalLin, AnimProtocol.Do);
        _whooshAudioT = _whooshAudioT.FadeOut(Timing.ShortLin, AnimProtocol.Do);
        foreach (var particles in _particles)
            particles.StopAndClear();
        ReleaseAvatar();
        base.DisposeM();
    }

    /// <summary>The opener keeps the two bindables and sets them as its work goes on. No message asks for tips.</summary>
    public readonly struct Model(
        Option<string> message,
        WorkProgress initialProgress,
        bool showMessage,
        float messageDelay,
        Action? onIntroFinished
    ) : IFlowModel
    {
        /// <summary>
        /// Each constructed model makes its own bindables from the starting values. A default Model
        /// runs no constructor and has none, so it must not be passed to Set.
        /// </summary>
        public Bindable<Option<string>> Message { get; } = new(message);
        public Bindable<WorkProgress> Progress { get; } = new(initialProgress);
        public bool ShowMessage => showMessage;
        public float MessageDelay => messageDelay;
        /// <summary>
        /// A null callback becomes an empty option, which OneFrameAfterIntroFinished passes over.
        /// </summary>
        public Option<Action> OnIntroFinished => onIntroFinished.SomeNotNull();
    }
}
