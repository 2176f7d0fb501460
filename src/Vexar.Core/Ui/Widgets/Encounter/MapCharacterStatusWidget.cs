/*
 * Drives the look and the clicks of an eye on the map through a set of lerpers. Set puts it at
 * rest, closed and clickable; after that its owner opens or closes it with SetLevelTextActive,
 * turns clicks on or off with SetInteractable and lays it over a target with MatchRectTo. Clicks
 * come from _crier: a start brightens the eye and dims the background, a cancel brings both back
 * to rest, and a confirm flashes them and calls the model's OnSelect.
 */
namespace Vexar.Core.Ui;

/// <summary>The eye on the map, which opens over a sigil while the navigation hub is spread out.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class MapCharacterStatusWidget : MControllerBehaviour<MapCharacterStatusWidget.Model>
{
    /// <summary>
    /// Set, a cancelled click and the confirm flash share this level, so that the eye settles at
    /// the same brightness after each.
    /// </summary>
    private const float RestingEyeExposure = 1.1f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal ParticleEmitter[] _particles = [];
    internal FloatLerper _mandalaLerper = null!;
    internal FloatLerper _eyeOpenLerper = null!;
    internal FloatLerper _eyeClosedLerper = null!;
    internal FloatLerper _bgExposureLerper = null!;
    internal ImageBlockFloatLerper _eyeOpenExposureLerper = null!;
    internal ImageBlockFloatLerper _eyeClosedExposureLerper = null!;
    internal UiFootprintLerper _footprintLerper = null!;
    internal LocalMouseCrier _crier = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _bgExposureLerper.Set(1);
        _eyeClosedExposureLerper.Set(RestingEyeExposure);
        _eyeOpenExposureLerper.Set(RestingEyeExposure);
        SetInteractable(true);
        // Zeroed before the call below, which animates the mandala even under Skip when it closes;
        // from 0 it then has nowhere to travel.
        _mandalaLerper.Set(0);
        SetLevelTextActive(false, AnimProtocol.Skip);
    }

    /// <summary>Opens or closes the eye.</summary>
    public void SetLevelTextActive(bool isActive, AnimProtocol p)
    {
        // The two eye images mirror each other: active gives open 1 and closed 0, inactive gives
        // open 0 and closed 1.
        var openness = isActive ? 1 : 0;
        _eyeClosedLerper.Set(1 - openness, Timing.NormalEase, p);
        _eyeOpenLerper.Set(openness, Timing.NormalEase, p);
        // Only opening follows p here; closing passes Do, so the mandala eases away even where the
        // eyes skip.
        _mandalaLerper.Set(openness, Timing.NormalEase, isActive ? p : AnimProtocol.Do);
        foreach (var particles in _particles)
        {
            if (isActive)
                particles.Play();
            else
                particles.Stop();
        }
    }

    public void SetInteractable(bool isInteractable) => _crier.SetIsInteractable(isInteractable);

    public void MatchRectTo(UiTransform target, float time, Action? onFinished)
    {
        // With no time to spend, the rect is set without a lerp and onFinished runs before this
        // method returns; otherwise the lerper is handed the callback.
        if (time > 0)
        {
            _footprintLerper.SetReferenceRect(target, new PowLerp(time, 2), onFinished, AnimProtocol.Do);
            return;
        }

        _footprintLerper.SetReferenceRect(target);
        onFinished?.Invoke();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(OnClickStart);
        _crier.OnClickConfirm.Subscribe(OnClickConfirm);
        _crier.OnClickCancel.Subscribe(OnClickCancel);
    }

    private void OnClickStart() => React(_appResourceRepo.Audio.UiEyeHubClickStart, 0.6f, 1.5f, Timing.NearInstantEase);

    private void OnClickCancel() =>
        React(_appResourceRepo.Audio.UiEyeHubClickCancel, 1, RestingEyeExposure, Timing.NormalEase);

    private void React(AppAudioArray sound, float background, float eye, ILerp lerp)
    {
        // The click subscriptions are made in OnWake, not per model, so a click can arrive while
        // no model is set.
        if (NoM)
            return;

        _audio.DoUi(sound, _camMaster, this);
        _bgExposureLerper.Set(background, lerp);
        _eyeClosedExposureLerper.Set(eye, lerp);
        _eyeOpenExposureLerper.Set(eye, lerp);
    }

    private void OnClickConfirm()
    {
        if (NoM)
            return;

        _audio.DoUi(_appResourceRepo.Audio.UiEyeHubClickConfirm, _camMaster, this);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiUiClickConfirm.Id,
            new ImpulseFx.Model(new StaticTref(Transform), HexStyle.Default, ScalingMode.Multiply, 1)
        );
        // The second value of each flash is the resting level that Set uses, 1 for the background.
        _bgExposureLerper.Flash(1.1f, 1);
        _eyeClosedExposureLerper.Flash(3, RestingEyeExposure);
        _eyeOpenExposureLerper.Flash(3, RestingEyeExposure);
        // Called last, so the sound and flashes have started whatever the callback does with this
        // widget.
        M.OnSelect();
    }

    /// <summary>The character shown, which the eye does not read, and what a confirmed click calls.</summary>
    public readonly record struct Model : IFlowModel
    {
        public readonly ICharacter Subject;
        public readonly Action OnSelect;

        public Model(ICharacter subject, Action onSelect)
        {
            (Subject, OnSelect) = (subject, onSelect);
        }
    }
}
