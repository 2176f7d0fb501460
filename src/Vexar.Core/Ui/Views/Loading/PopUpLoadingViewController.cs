namespace Vexar.Core.Ui;

/// <summary>Covers the screen while the game loads or waits. Its three templates differ in which parts they have.</summary>
public sealed class PopUpLoadingViewController : ViewController<PopUpLoadingViewController.Model>
{
    private static readonly FloatRange WhooshFrequency = new(0.5f, 2);

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal LoadingMessageArea _messageArea = null!;
    internal FloatLerper? _progressImage;
    internal UiTextLerper? _progressText;
    internal LoadingTunnel? _tunnel;
    internal LoadingAvatar? _avatar;
    internal Transform? _whooshT;
    internal bool _playAudio;
    private CancelBundle _cancels = new();
    private Option<AudioToken> _loopT;
    private Option<AudioToken> _whooshAudioT;
    private WorkProgress _currentProgress;
    private float _fakeProgress;
    private float _actualProgressFill;
    private float _timeTillNextWhoosh;

    public override void Set(Model m)
    {
        base.Set(m);
        FrameTime.Scale = 1;
        _actualProgressFill = 0;
        _timeTillNextWhoosh = WhooshFrequency.SampleRange();
        if (_playAudio)
        {
            _audioMix.GoToSnapshot(_audioMix.LoadingStargateSnapshot);
            _audio.DoUi(_appResourceRepo.Audio.UiLoadingStart);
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

        var view = ((UiTransform)Transform).Rect;
        _tunnel?.Show(view);
        _avatar?.Show(view);
        _messageArea.Show(m);
        _cancels += m.Progress.Bind(OnProgress, BindProtocol.CallNow);
    }

    public bool ShowLog => _messageArea._showLog;
    public bool AlwaysShowLog => false;

    public void AddWorkLoadToProgress(int i) => OnProgress(_currentProgress.AddWorkLoad(i));

    public void Add1WorkLoadToProgress() => AddWorkLoadToProgress(1);

    public void CompleteWorkToProgress(int i) => OnProgress(_currentProgress.CompleteWork(i));

    public void Complete1WorkToProgress() => CompleteWorkToProgress(1);

    protected override void OneFrameAfterIntroFinished() => M.OnIntroFinished.Consume();

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;

        // The bar creeps on between two pieces of work, so that it never looks stuck.
        var dt = FrameTime.Delta;
        _fakeProgress += (1 - _fakeProgress) * MathF.Min(1, dt * 0.01f);
        var target =
            _currentProgress.WorkLoad < 1
                ? 0
                : (_currentProgress.CompletedWork + _fakeProgress) / _currentProgress.WorkLoad;
        _actualProgressFill = float.Lerp(_actualProgressFill, target, MathF.Min(1, dt * 13));
        _progressImage?.Set(_actualProgressFill);
        if (_avatar is not { IsFalling: true })
            _tunnel?.TravelTo(_currentProgress.Progress);
        if (_whooshT is not null)
            StepWhoosh(_whooshT, dt);
    }

    protected override void DisposeM()
    {
        if (_playAudio)
            _audio.DoUi(_appResourceRepo.Audio.UiLoadingComplete);
        _cancels.Clear();
        _messageArea.Release();
        _tunnel?.Release();
        _avatar?.Release();
        _loopT = _loopT.FadeOut(Timing.NormalLin, AnimProtocol.Do);
        _whooshAudioT = _whooshAudioT.FadeOut(Timing.ShortLin, AnimProtocol.Do);
    }

    private void OnProgress(WorkProgress progress)
    {
        (_currentProgress, _fakeProgress) = (progress, 0);
        _progressText?.TextLerp.Set(
            progress.CompletedWork == 0 ? "" : $"{progress.CompletedWork} / {progress.WorkLoad}"
        );
    }

    private void StepWhoosh(Transform source, float dt)
    {
        source.Position += dt * (5 * (source.Position - Transform.Position).Normalized - 5 * Vector3.UnitZ);
        if ((_timeTillNextWhoosh -= dt) >= 0)
            return;

        DoWhoosh(source);
        _timeTillNextWhoosh = WhooshFrequency.SampleRange();
    }

    /// <summary>A whoosh from somewhere near the middle of the tunnel, over the one before.</summary>
    private void DoWhoosh(Transform source)
    {
        if (NoM || !_playAudio)
            return;
        var scatter = new FloatRange(-0.5f, 0.5f);
        source.LocalPosition = new(scatter.SampleRange(), scatter.SampleRange(), scatter.SampleRange());
        _whooshAudioT.FadeOut(Timing.ShortLin, AnimProtocol.Do);
        var place = new Option<ITref>(_camMaster.GetUiSpaceTref(source.GetTref(), 5));
        _whooshAudioT = _audio
            .Do(new AudioAppAudioArrayRequest(_appResourceRepo.Audio.UiLoadingWoosh, VolumeChannel.UiFx, place))
            .Some();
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
        public Bindable<Option<string>> Message { get; } = new(message);
        public Bindable<WorkProgress> Progress { get; } = new(initialProgress);
        public bool ShowMessage => showMessage;
        public float MessageDelay => messageDelay;
        public Option<Action> OnIntroFinished => onIntroFinished.SomeNotNull();
    }
}
