/*
 * Follows touches and the primary pointer button in OnStep, casts a ray from the screen to find
 * what lies under them, and keeps at most one current selection. Changes of selection go through
 * HandleNewSelection, which ends the old one before it starts the new one; Disable ends it
 * directly. The rig also watches the selected thing, so that its being disabled ends the
 * selection. Subclasses supply the camera and the rays, and the calls on a selection are given the
 * local pawn of that moment.
 */
namespace Vexar.Core.Presentation;

/// <summary>Turns presses on a level's selectable things into starts, ticks and ends of a selection.</summary>
/// <remarks>What the camera sees, and its modes and layers, are each kind's own to answer.</remarks>
public abstract class AbstractEncounterCamRig : Behaviour, IEncounterCamRig
{
    [ResolveIsResolved]
    internal bool IsResolved;

    [ResolveStatic]
    private protected readonly IEncounterWorld _encounterWorld = null!;

    private IEncounterSelectable? _currentSelection;
    /// <summary>
    /// The watch on the current selection's disabling, null when nothing has been selected or the
    /// last change was to nothing.
    /// </summary>
    private CancelToken? _selectionCancels;

    public bool IsCameraReady => IsResolved;

    public bool IsEnabled { get; private set; }

    public abstract bool CanToggleCameraMode { get; }
    public abstract bool IsCameraFeedActive { get; }
    public abstract Camera Camera { get; }
    public abstract Transform TargetTransform { get; }
    public abstract Vector3 Position { get; }
    public abstract Quaternion Rotation { get; }
    public abstract Vector3 Forward { get; }
    public abstract Vector2 FieldOfView { get; }

    /// <summary>
    /// Read anew for each call, so a selection may start with one pawn and end with another, or
    /// with none.
    /// </summary>
    private Option<IPawnChassis> LocalPawn => _encounterWorld.LocalPlayerPawnO.Now;

    public abstract Sprite? GetCameraModeSprite();
    public abstract void SetCameraMode(EncounterCamMode mode, Action? onFinished);
    public abstract void ToggleCameraMode(Action? onFinished);
    public abstract void AddCamLayer(ICamLayer layer);

    public abstract Ray GetRay();

    public abstract Ray GetRayForScreenPoint(Vector2 screenPoint);

    public abstract Ray GetRayForViewPoint(Vector2 viewPoint);

    public abstract Vector3 WorldVectorToCameraSpace(Vector3 wsVec);

    public abstract Vector2 WorldPosToViewport(Vector3 pos);

    public abstract Vector3 ViewportPosToWorld(Vector2 pos);

    public virtual void Enable() => IsEnabled = true;

    /// <summary>Ends a held selection; the watch on its disabling stays, and finds nothing held.</summary>
    public virtual void Disable()
    {
        IsEnabled = false;
        _currentSelection?.HandleSelectEnd(LocalPawn);
        _currentSelection = null;
    }

    /// <summary>
    /// An override must call this, or _encounterWorld stays null and LocalPawn throws.
    /// </summary>
    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        // While there are touches, the pointer branches below are skipped. Only a touch that has
        // just begun can select, and one that hits nothing leaves the current selection alone.
        if (Input.Touches.Count > 0)
        {
            foreach (var touch in Input.Touches)
                if (
                    touch.Phase == TouchPhase.Began
                    && CastFor<IEncounterSelectable>(touch.Position, Layers.WorldUiMask) is { } touched
                )
                    HandleNewSelection(touched);
        }
        else if (Input.WentDown(PointerButton.Primary))
        {
            if (CastFor<IEncounterSelectable>(Input.PointerPosition, Layers.WorldUiMask) is { } pressed)
                HandleNewSelection(pressed);
        }
        else if (Input.WentUp(PointerButton.Primary))
            HandleNewSelection(null);
        else if (Input.IsHeld(PointerButton.Primary))
        {
            // While the button is held, the selection ticks as long as the pointer is over
            // something selectable. Off everything, it ends; with none held, dragging onto
            // something starts one.
            var under = CastFor<IEncounterSelectable>(Input.PointerPosition, Layers.WorldUiMask);
            if (under is not null && _currentSelection is not null)
                _currentSelection.HandleSelectTick(LocalPawn);
            else
                HandleNewSelection(under);
        }
    }

    /// <summary>
    /// Takes the first hit on the given layers and looks for T on the collider's own object. No hit
    /// gives null.
    /// </summary>
    private T? CastFor<T>(Vector2 screenPos, int layer)
        where T : class =>
        Physics.CastRay(GetRayForScreenPoint(screenPos), out var hit, mask: layer)
            ? hit.Collider.SceneObject.Get<T>()
            : null;

    private void OnCurrentSelectionGoDisabled()
    {
        _selectionCancels?.Cancel();
        _selectionCancels = null;
        // After Disable nothing is held, so there is no second end to report.
        if (_currentSelection is not null)
            HandleNewSelection(null);
    }

    private void HandleNewSelection(IEncounterSelectable? selection)
    {
        // The old watch is cancelled before the old selection is told of its end, so that if it
        // disables itself in reply, this is not entered again.
        _selectionCancels?.Cancel();
        _currentSelection?.HandleSelectEnd(LocalPawn);
        _currentSelection = selection;
        // The new selection is stored and watched before its start is reported, so that if it is
        // disabled during the start, it is still ended.
        _selectionCancels = selection?.OnSelectableGoDisabled.Subscribe(OnCurrentSelectionGoDisabled);
        selection?.HandleSelectStart(LocalPawn);
    }

    /// <summary>A template whose root is an encounter rig.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<AbstractEncounterCamRig>(key)
    {
        /// <summary>
        /// Lets a plain key string be passed where a reference is expected.
        /// </summary>
        public static implicit operator AssetReference(string key) => new(key);
    }
}
