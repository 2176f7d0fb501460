using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The panel at the foot of the map that tells the player about the pin they picked: its name and challenge, a warning
/// when it is too strong for them, how far it is and how long it lasts, and the button that starts it.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class MapLowerPinInfoViewController : ViewController<MapLowerPinInfoViewController.Model>
{
    public const float TimeRemainingFlashTime = 0.1f;
    public const float TimeRemainingPow = 2;
    private const double LastMoment = 0.01;

    // The distance rows are re-tinted every frame, so their curve is boxed once here.
    private static readonly ILerp RangeTint = Timing.NormalEase;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICoordinateTitleLookup _coordinateTitleLookup = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    /// <summary>Whether testers see how far the pin is in the scene's own units.</summary>
    internal bool ShowEngineDistance = true;

    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    internal LayoutGroup _rootLayoutGroup = null!;
    internal UiTransform _rootRect = null!;
    internal Transform _challengeRoot = null!;
    internal Transform _challengePips = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _affixesText = null!;
    internal SceneObject _affixesGo = null!;
    internal UiTextLerper _warningText = null!;
    internal SceneObject _warningGo = null!;
    internal UiTextLerper _locationText = null!;
    internal SceneObject _locationGo = null!;
    internal SceneObject _distanceGo = null!;
    internal UiTextLerper _distanceLabelText = null!;
    internal UiTextLerper _distanceValueText = null!;
    internal SceneObject _timeLeftGo = null!;
    internal UiTextLerper _timeLeftText = null!;
    internal Image _timeLeftFill = null!;
    internal ActionWidget _startAction = null!;
    internal SceneObject _startGo = null!;
    internal UiTransform _diagnosticsRect = null!;
    internal SceneObject _diagnosticsGo = null!;
    internal SceneObject _engineDistanceGo = null!;
    internal UiTextLerper _engineDistanceLabelText = null!;
    internal UiTextLerper _engineDistanceValueText = null!;
    internal VexarButton _infoButton = null!;
    internal SceneObject _noStartSpacerGo = null!;
    internal SceneObject _portraitGo = null!;
    internal Image _portraitImage = null!;
    internal SceneObject _portraitSpacerGo = null!;

    private readonly List<IAssetPoolResult> _pips = [];
    private CancelBundle _cancels = new();

    /// <summary>Whether this opening has rung the pin's last moment; it rings once.</summary>
    [NotCopied]
    public bool HasRungDeathChime;

    /// <summary>The time left when the time row was last written, so that it is rewritten once a second.</summary>
    [NotCopied]
    public TimeSpan PreviousTimeUntilDeath;
    internal Option<LocalizedMapLocation> PlaceName { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        var pin = m.SubjectChassis;
        var rating = pin.Challenge.ChallengeRating;
        RefreshForDanger(rating, m.Character.Stats.Level);
        _startAction.Set(
            new ActionWidget.Model(
                pin.InteractLoc.Now,
                default,
                Palette.White,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                request =>
                {
                    request.Respond();
                    OnStartClicked();
                }
            )
        );
        HasRungDeathChime = false;
        PreviousTimeUntilDeath = TimeSpan.Zero;
        _titleText.TextLerp.Set(pin.Title.CompiledTitle);
        _timeLeftText.ColorLerp.Set(Palette.White);
        _portraitGo.SetActive(false);
        _portraitSpacerGo.SetActive(false);
        if (!m.SubjectModel.HasLifeTime)
            _timeLeftText.TextLerp.Set("");
        RefreshForAffixes(pin.Title);
        RefreshForChallenge(rating);
        RefreshForLocation(AnimProtocol.Skip);
        RefreshForTimeUntilDeath(pin.PinSubject.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow));

        PlaceName = default;
        _locationGo.SetActive(false);
        var mId = MId;
        _coordinateTitleLookup.PullTitleForCoordinate(
            m.SubjectModel.Location,
            new FailableRequest<LocalizedMapLocation>(
                location =>
                {
                    if (mId == MId)
                        OnCoordinateTitlePullFinished(location);
                },
                failure => Log.Info($"failed to localize coordinate: '{failure}'")
            )
        );
        _diagnosticsGo.SetActive(m.ShowTester);
        _cancels += pin.Challenge.OnChallengeRatingChanged.Subscribe(RefreshForChallenge);
    }

    /// <summary>Which warning a character of a level gets for a challenge: none, "pin/danger" or "pin/danger_extreme".</summary>
    internal static string? DangerKey(int rating, int level) =>
        rating < 2 || level >= 6 * rating - 6 ? null
        : rating >= 3 && level < 3 * rating - 3 ? "pin/danger_extreme"
        : "pin/danger";

    /// <summary>The distance as the panel shows it: rounded up to the next five metres.</summary>
    internal static int ShownDistance(float meters) => (int)(MathF.Ceiling(meters / 5) * 5);

    /// <summary>How full the time bar is: empty when the pin is new, full once it has no time left, never past.</summary>
    internal static float TimeFill(TimeSpan remaining, float lifeTime)
    {
        if (lifeTime <= 0)
            return 1;
        var left = Math.Clamp(remaining.TotalSeconds / lifeTime, 0, 1);
        return 1 - (float)Math.Pow(left, 0.5);
    }

    /// <summary>The time left as hours, minutes and seconds. Days are dropped; an expired pin shows zeros.</summary>
    internal static string TimeText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        return $"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}";
    }

    private void RefreshForDanger(int rating, int level)
    {
        var key = DangerKey(rating, level);
        _warningGo.SetActive(key is not null);
        if (key is null)
            return;
        _warningText.ColorLerp.Set(key == "pin/danger" ? Palette.WarningYellow : Palette.ScaryRed);
        _warningText.TextLerp.Set(_locRepo.GetAsEngineKey(key, []));
    }

    private void RefreshForAffixes(AffixableTitle title)
    {
        var text = AffixesText(title);
        _affixesGo.SetActive(text is not null);
        if (text is not null)
            _affixesText.TextLerp.Set(text);
    }

    /// <summary>A line for each affix that has a description, in the title's order; none at all without affixes.</summary>
    internal static string? AffixesText(AffixableTitle title) =>
        title.AffixCount < 1
            ? null
            : title
                .AllAffixes.Where(affix => affix.Description.HasVal)
                .ToGroceryList(
                    affix =>
                        $"<color=#{ColorMore.ToHexWithAlpha(affix.Color with { A = 0.8f })}>{affix.Description.Val}</color>",
                    EnumerableMore.NewlineSeperator
                );

    public void RefreshForChallenge(int rating)
    {
        foreach (var pip in _pips)
            pip.Dispose();
        _pips.Clear();
        _challengeRoot.SceneObject.SetActive(rating >= 1);
        var widgets = _appResourceRepo.Widgets;
        for (var left = rating; left >= 1; )
        {
            var (id, worth) = ChallengeMarks.LargestWithin(left, widgets);
            _pips.Add(
                _assetPool.Get(
                    id,
                    _challengePips,
                    new PinChallengeRatingWidget.Model(),
                    AssetPoolLogMode.LogValidAndMissingIds
                )
            );
            left -= worth;
        }
    }

    public void RefreshForLocation(AnimProtocol protocol)
    {
        var pin = M.SubjectChassis;
        var player = M.ShowTester && ShowEngineDistance ? _mapWorld.LocalPlayerPinO.ValOr(null) : null;
        if (_engineDistanceGo.IsActive != player is not null)
            _engineDistanceGo.SetActive(player is not null);
        if (player is not null)
            _engineDistanceValueText.TextLerp.Set(
                Vector3.Distance(pin.Position.Flat(), player.Position.Flat()).ToString(CultureInfo.InvariantCulture)
            );
        _distanceValueText.TextLerp.Set(
            ShownDistance(pin.DistanceFromPlayerInMeters).ToString(CultureInfo.InvariantCulture)
        );
        if (_distanceGo.IsActive != M.SubjectModel.RequiresProximity)
            _distanceGo.SetActive(M.SubjectModel.RequiresProximity);
        var color = pin.IsInRange ? Palette.White : Palette.ScaryRed;
        _distanceLabelText.ColorLerp.Set(color, RangeTint.Some(), protocol);
        _distanceValueText.ColorLerp.Set(color, RangeTint.Some(), protocol);
        _engineDistanceLabelText.ColorLerp.Set(color, RangeTint.Some(), protocol);
        _engineDistanceValueText.ColorLerp.Set(color, RangeTint.Some(), protocol);
        RefreshInteractAction(protocol);
        SettleRows();
    }

    private void SettleRows()
    {
        Layout.RebuildNow(_rootRect);
        Layout.Invalidate(_rootRect);
        Layout.Invalidate(_diagnosticsRect);
    }

    // Out of range, or a pin that refuses, shows no button at all.
    public void RefreshInteractAction(AnimProtocol protocol)
    {
        var interactable = M.SubjectChassis.IsInRange && M.SubjectChassis.CanInteract;
        if (_noStartSpacerGo.IsActive)
            _noStartSpacerGo.SetActive(false);
        _startAction.SetInteractable(interactable, protocol);
        if (_startGo.IsActive != interactable)
            _startGo.SetActive(interactable);
    }

    public void RefreshForTimeUntilDeath(TimeSpan remaining)
    {
        var hasLife = M.SubjectModel.HasLifeTime;
        if (_timeLeftGo.IsActive != hasLife)
            _timeLeftGo.SetActive(hasLife);
        if (!hasLife)
            return;
        _timeLeftText.TextLerp.Set(TimeText(remaining));
        if (remaining.TotalSeconds <= 10)
            _timeLeftText.ColorLerp.Set(
                Color.Clear,
                Palette.WarningYellow,
                new PowLerp(TimeRemainingFlashTime, TimeRemainingPow).Some<ILerp>(),
                AnimProtocol.Do
            );
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        if (!M.SubjectChassis.IsValid)
        {
            // A pin stops being valid at the very moment it runs out. Whether its own step came before this one must
            // not decide whether the player hears it go and sees the button lock, so that moment is still marked.
            if (HasRunOut(M.SubjectModel.ExpiryDate - _deviceLocalTime.UtcNow))
                MarkRunOut();
            return;
        }
        var remaining = M.SubjectChassis.PinSubject.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow);
        RefreshForLocation(AnimProtocol.Skip);
        var hasLife = M.SubjectModel.HasLifeTime;
        if (HasRunOut(remaining))
            MarkRunOut();
        else
            _startAction.SetInteractable(true, AnimProtocol.Do);

        if ((long)remaining.TotalSeconds != (long)PreviousTimeUntilDeath.TotalSeconds)
        {
            RefreshForTimeUntilDeath(remaining);
            PreviousTimeUntilDeath = remaining;
        }
        if (hasLife)
            _timeLeftFill.FillAmount = TimeFill(remaining, M.SubjectModel.LifeTime);
    }

    private bool HasRunOut(TimeSpan remaining) => M.SubjectModel.HasLifeTime && remaining.TotalSeconds <= LastMoment;

    private void MarkRunOut()
    {
        _startAction.SetInteractable(false, AnimProtocol.Do);
        if (HasRungDeathChime)
            return;
        HasRungDeathChime = true;
        _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.MapPinExpires.Val, VolumeChannel.UiFx));
    }

    public void OnStartClicked()
    {
        if (NoM || M.SubjectChassis is not { IsValid: true } pin)
            return;
        if (HasRunOut(pin.PinSubject.GetRemainingLifeTimeUtc(_deviceLocalTime.UtcNow)))
            return;
        M.OnStart();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _infoButton.OnClicked.Subscribe(OnLogModelClicked);
    }

    // The rows shown or hidden at Set settle their sizes once the panel has had a frame.
    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        SettleRows();
        _rootLayoutGroup.Enabled = false;
        _rootLayoutGroup.Enabled = true;
    }

    /// <summary>The tester's information button: the report of the pin, for testers only.</summary>
    public void OnLogModelClicked()
    {
        if (HasM && M.ShowTester)
            M.OnLogModel();
    }

    public void OnCoordinateTitlePullFinished(LocalizedMapLocation location)
    {
        if (NoM)
            return;
        PlaceName = location.Some();
        _locationGo.SetActive(_config.Get(Configs.ShowLocationInUi));
        _locationText.TextLerp.Set(location.Name);
    }

    protected override void DisposeM()
    {
        _startAction.End();
        _cancels.Clear();
        foreach (var pip in _pips)
            pip.Dispose();
        _pips.Clear();
        base.DisposeM();
    }

    /// <summary>The picked pin, the record it had when it was picked, and what its start button does.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter character,
            IPlayablePinChassis subjectChassis,
            bool showTester,
            Action onLogModel,
            Action onStart
        )
        {
            Character = character;
            SubjectChassis = subjectChassis;
            SubjectModel = subjectChassis.PinSubject.PinModel;
            ShowTester = showTester;
            OnLogModel = onLogModel;
            OnStart = onStart;
        }

        public readonly ICharacter Character;
        public readonly IPlayablePinChassis SubjectChassis;
        public readonly PinModel SubjectModel;
        public readonly bool ShowTester;
        public readonly Action OnLogModel;
        public readonly Action OnStart;
    }
}
