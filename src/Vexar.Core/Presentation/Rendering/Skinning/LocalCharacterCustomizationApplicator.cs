namespace Vexar.Core.Presentation;

/// <summary>Shows the local character's body sliders and skin colours on a model.</summary>
public sealed class LocalCharacterCustomizationApplicator : ResolvedBehaviour
{
    internal BlendshapeBlock[] _blocks = [];
    internal Renderer[] _skinRenderers = [];
    internal Material? _baseSkinMat;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
    private CancelBundle _characterCancels = new();
    private Material? _skinMat;

    public override void Bake()
    {
        base.Bake();
        _baseSkinMat = _skinRenderers.FirstOrDefault()?.SharedMaterial ?? _baseSkinMat;
        if (_baseSkinMat is null)
            Log.Warning($"{GetType().Name}::Bake @ {Name} could not find _baseSkinMat");
    }

    protected override void Bind()
    {
        _cancels += _userPresence.OnCharacterChanged.Subscribe(Show);
        Show(_userPresence.LocalCharacterO);
    }

    protected override void OnDestroy() => DropCharacter();

    private void Show(Option<ICharacter> characterO)
    {
        if (characterO.IsNoneOut(out var character))
            return;
        // The old character's body no longer speaks for this model.
        _characterCancels.Clear();
        if (_skinMat is not null)
        {
            foreach (var renderer in _skinRenderers)
            {
                renderer.SharedMaterial = _baseSkinMat;
                renderer.SceneObject.Get<OverlayMatBlock>()?.SetBaseMats(_baseSkinMat);
            }
            _skinMat.Destroy();
            _skinMat = null;
        }

        _skinMat = _baseSkinMat?.Copy();
        foreach (var renderer in _skinRenderers)
        {
            renderer.SharedMaterial = _skinMat;
            // A body's overlays put back the materials that it was made with whenever they change, as when it goes
            // back to its pool after a battle: the copy has to be what they put back.
            renderer.SceneObject.Get<OverlayMatBlock>()?.SetBaseMats(_skinMat);
        }

        var body = character.Body;
        foreach (var slider in body.GetAllSliders())
            Shape(slider.Def.Key, slider.Val);
        foreach (var color in body.GetAllColors())
            _skinMat?.SetColor(color.Def.Key.Key, color.Val);
        _characterCancels += body.OnSliderChange.Subscribe(change => Shape(change.Key, change.NewVal));
        _characterCancels += body.OnColorChange.Subscribe(change => _skinMat?.SetColor(change.Key.Key, change.NewVal));
    }

    private void Shape(CustomizationSliderKey key, int val)
    {
        foreach (var block in _blocks)
            block.ApplySlider(key, val);
    }

    // The copy is this model's own, so it goes with it.
    private void DropCharacter()
    {
        _characterCancels.Clear();
        _skinMat?.Destroy();
        _skinMat = null;
    }
}
