/*
 * Shows one vertex of a character's ascension as a pressable star. Set dresses it from the model
 * and subscribes to the owner's allocate and deallocate events, and DisposeM drops those
 * subscriptions and the icon reference. A press only calls the model's OnSelect, and the highlight
 * changes when SetSelected is called from outside. Pick and interactability are separate flags
 * that meet in RefreshButton, which decides whether the button can be pressed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Ui;

/// <summary>
/// One star of the ascension sky. It wears its vertex's style and icon, takes a press to be picked, and chimes or puffs
/// when its owner allocates or gives it up. Which star is picked is the ascension controller's to say.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class AscensionTreeVertexWidget : MControllerBehaviour<AscensionTreeVertexWidget.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal UiTransform _rect = null!;
    internal Transform _starT = null!;
    internal ComplexMaterialStylable _starStylable = null!;
    internal ComplexMaterialStylable _selectionHighlightStylable = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconImageGo = null!;
    internal SceneObject _selectionHighlightGo = null!;
    internal Button _selectButton = null!;

    private bool _isInteractable = true;
    private bool _isSelected;
    /// <summary>
    /// Held from Set until DisposeM consumes it; stays empty for a star without a vertex.
    /// </summary>
    private Option<IAssetRef<Sprite>> _iconRef;
    /// <summary>
    /// Holds the sprite callback and both ascension subscriptions, so that a star given up or
    /// reused stops reacting to its former owner.
    /// </summary>
    private CancelBundle _cancels = new();

    /// <summary>Writes each change of the star's pick and press to the log.</summary>
    public bool ShowLog;

    public UiTransform Rect => _rect;
    public Option<BuiltAscensionVertex> Vertex => HasM ? M.Vertex : default;
    /// <summary>
    /// Empty both when there is no model and when the model carries no vertex, since it goes
    /// through Vertex.
    /// </summary>
    public Option<AscensionVertexId> VertexId => Vertex.HasValOut(out var vertex) ? vertex.Id.Some() : default;
    public bool IsInteractable => _isInteractable;
    public bool IsSelected => _isSelected;

    public override void Set(Model m)
    {
        base.Set(m);
        // Hidden until a valid sprite arrives, so an earlier star's icon does not show meanwhile;
        // without a vertex it stays hidden.
        _iconImageGo.SetActive(false);
        if (m.Vertex.HasValOut(out var vertex))
        {
            var style = vertex.Definition.Style;
            _selectionHighlightStylable.RefreshForStyle(style);
            _starStylable.RefreshForStyle(style);
            _iconRef = new(_assetRepo.Sprites.ByRef.Get(vertex.Definition.IconId));
            _cancels += _iconRef.Val.RegisterValidChange(sprite =>
            {
                _iconImageGo.SetActive(true);
                _iconImage.Sprite = sprite;
            });
            var ascension = m.Owner.Ascension;
            _cancels += ascension.OnVertexAllocated.Subscribe(OnAllocated);
            _cancels += ascension.OnVertexDeallocated.Subscribe(OnDeallocated);
        }
        else
        {
            _selectionHighlightStylable.RefreshForStyle(HexStyle.Default);
            _starStylable.RefreshForStyle(HexStyle.Default);
        }
        _starT.LocalScale = new(m.Scale);
        // Set directly because SetSelected(false) returns early when the flag is already false,
        // and would then leave the highlight as it stood.
        _selectionHighlightGo.SetActive(false);
        SetSelected(false);
        SetInteractable(true);
    }

    public void SetSelected(bool isSelected)
    {
        if (_isSelected == isSelected)
            return;
        _isSelected = isSelected;
        _selectionHighlightGo.SetActive(isSelected);
        if (ShowLog)
            Log.Info($"{nameof(AscensionTreeVertexWidget)}::{nameof(SetSelected)} isSelected: {isSelected}");
        RefreshButton();
    }

    /// <summary>
    /// Does not override the pick: turning a picked star on gives true &amp;&amp; !true, so its
    /// button stays off until SetSelected(false).
    /// </summary>
    public void SetInteractable(bool isInteractable)
    {
        if (_isInteractable == isInteractable)
            return;
        _isInteractable = isInteractable;
        if (ShowLog)
            Log.Info(
                $"{nameof(AscensionTreeVertexWidget)}::{nameof(SetInteractable)} isInteractable: {isInteractable}"
            );
        RefreshButton();
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Hooked on waking rather than in Set, so setting a new model does not add a second
        // handler.
        _selectButton.Clicked += OnSelectClicked;
    }

    protected override void DisposeM()
    {
        // Callbacks go first, so none is still registered when the icon reference is consumed.
        _cancels.Clear();
        _iconRef = AssetRefUtils.Consume(_iconRef);
        base.DisposeM();
    }

    // A picked star cannot be picked again until another one is.
    private void RefreshButton() => _selectButton.IsInteractable = _isInteractable && !_isSelected;

    /// <summary>
    /// The handler outlives each model, so a press without one is ignored. It leaves _isSelected
    /// alone: the receiver of OnSelect has to call SetSelected.
    /// </summary>
    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect();
    }

    private void OnAllocated(AscensionVertexId id)
    {
        // The event carries the id of whichever vertex was allocated, so each star drops those
        // that are not its own.
        if (!IsThis(id, out var vertex))
            return;
        _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiQuestClaimSuccess.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Once
            )
        );
        _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiPopUi.Id, new(new TransformTref(_rect), vertex.Definition.Style));
    }

    private void OnDeallocated(AscensionVertexId id)
    {
        if (!IsThis(id, out var vertex))
            return;
        _audio.DoUi(_appResourceRepo.Audio.Quack);
        _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiPuffUi.Id, new(new TransformTref(_rect), vertex.Definition.Style));
    }

    /// <summary>
    /// Use vertex only when this returns true: on a mismatched id it is already filled with this
    /// star's own vertex.
    /// </summary>
    private bool IsThis(AscensionVertexId id, [NotNullWhen(true)] out BuiltAscensionVertex? vertex)
    {
        vertex = null;
        return HasM && M.Vertex.HasValOut(out vertex) && vertex.Id == id;
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        /// <summary>
        /// Empty gives a star in the default style, with no icon and no reaction to allocation.
        /// </summary>
        public readonly Option<BuiltAscensionVertex> Vertex;
        public readonly float Scale;
        /// <summary>
        /// Called without a null check on each press, so it must be given.
        /// </summary>
        public readonly Action OnSelect;

        public Model(
            ICharacter owner,
            ICharacter viewer,
            Option<BuiltAscensionVertex> vertex,
            float scale,
            Action onSelect
        )
        {
            Owner = owner;
            Viewer = viewer;
            Vertex = vertex;
            Scale = scale;
            OnSelect = onSelect;
        }
    }
}
