namespace Vexar.Core.Presentation;

/// <summary>Turns presses on a level's selectable things into starts, ticks and ends of a selection.</summary>
public abstract class AbstractEncounterCamRig : CamRigBase, IEncounterCamRig
{
    [ResolveStatic]
    private protected readonly IEncounterWorld _encounterWorld = null!;
    private IEncounterSelectable? _currentSelection;
    private CancelToken? _selectionCancels;

    public bool IsCameraReady { get; private set; }
    public abstract bool CanToggleCameraMode { get; }
    public abstract bool IsCameraFeedActive { get; }

    private Option<IPawnChassis> LocalPawn => _encounterWorld.LocalPlayerPawnO.Now;

    public abstract Sprite? GetCameraModeSprite();
    public abstract void SetCameraMode(EncounterCamMode mode, Action? onFinished);
    public abstract void ToggleCameraMode(Action? onFinished);
    public abstract void AddCamLayer(ICamLayer layer);

    public override void Disable()
    {
        base.Disable();
        HandleNewSelection(null);
    }

    protected override void OnWake() => Resolve.Auto(this, () => IsCameraReady = true);

    protected override void OnStep()
    {
        if (Input.Touches.Count > 0)
        {
            foreach (var touch in Input.Touches)
                if (touch.Phase == TouchPhase.Began && CastFor(touch.Position) is { } touched)
                    HandleNewSelection(touched);
        }
        else if (Input.WentDown(PointerButton.Primary))
        {
            if (CastFor(Input.PointerPosition) is { } pressed)
                HandleNewSelection(pressed);
        }
        else if (Input.WentUp(PointerButton.Primary))
            HandleNewSelection(null);
        else if (Input.IsHeld(PointerButton.Primary))
        {
            var under = CastFor(Input.PointerPosition);
            if (under is not null && _currentSelection is not null)
                _currentSelection.HandleSelectTick(LocalPawn);
            else
                HandleNewSelection(under);
        }
    }

    private IEncounterSelectable? CastFor(Vector2 pixel) =>
        Physics.CastRay(GetRayForScreenPoint(pixel), out var hit, mask: Layers.WorldUiMask)
            ? hit.Collider.SceneObject.Get<IEncounterSelectable>()
            : null;

    private void OnCurrentSelectionGoDisabled() => HandleNewSelection(null);

    private void HandleNewSelection(IEncounterSelectable? selection)
    {
        _selectionCancels?.Cancel();
        _currentSelection?.HandleSelectEnd(LocalPawn);
        _currentSelection = selection;
        _selectionCancels = selection?.OnSelectableGoDisabled.Subscribe(OnCurrentSelectionGoDisabled);
        selection?.HandleSelectStart(LocalPawn);
    }

    /// <summary>A template whose root is an encounter rig.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<AbstractEncounterCamRig>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }
}
