/*
 * Collects a number of up to six symbols and hands it over as a dial attempt. Set builds the
 * symbols and slots at once, or leaves that to the intro, which makes them step by step. A tap
 * goes through OnKabbalahNodeSelected and a step back through OnDialResetClicked; both change
 * _dialSequence and then call RefreshAll, which derives the buttons, the symbols' states and the
 * preview highlight from it. The length of _dialSequence is also the index of the next free slot,
 * so the order of steps around each change matters. Widgets are on loan from the asset pool, and
 * DisposeM returns them.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The Zedoz keypad: ten symbols, each at its place of the figure, a row of six slots for the number being dialled,
/// a step back and a dial button. A tapped symbol lights, takes the next slot and is joined by a stroke to the one
/// before it; a symbol stays lit, and cannot be tapped again, until a step back takes it out. While the number so
/// far follows the character's preview, the preview's next symbol is highlighted.
/// </summary>
public partial class ZedozKeypadViewController : ViewController<ZedozKeypadViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Sets both the number of slots made and the length at which the number counts as full, so the
    /// two can't drift apart.
    /// </summary>
    public const int MaxDial = 6;

    private static readonly PowLerp DialLookLerp = new(0.32f, 0.5f);

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    internal VexarButton _resetButton = null!;
    internal SceneObject _resetGo = null!;
    internal UiTransform _dialSlotsRect = null!;
    internal UiTransform _airRoot = null!;
    internal UiTransform _fireRoot = null!;
    internal UiTransform _earthRoot = null!;
    internal UiTransform _waterRoot = null!;
    internal UiTransform _soulRoot = null!;
    internal UiTransform _spiritRoot = null!;
    internal UiTransform _bodyRoot = null!;
    internal UiTransform _sunRoot = null!;
    internal UiTransform _moonRoot = null!;
    internal UiTransform _philosophersStoneRoot = null!;
    internal VexarButton _dialButton = null!;
    internal FloatLerper _dialButtonScaleLerper = null!;
    internal FloatLerper _dialOffBgLerper = null!;
    internal FloatLerper _dialOffRimLerper = null!;
    internal FloatLerper _dialOffIconLerper = null!;
    internal FloatLerper _dialOnBgLerper = null!;
    internal FloatLerper _dialOnRimLerper = null!;
    internal FloatLerper _dialOnIconLerper = null!;
    internal UiTransform _dialFxRoot = null!;
    internal FloatLerper _dialHighlightLerper = null!;
    internal Color _dialColor = Palette.HappyGreen;

    /// <summary>
    /// The dialled symbols in the order they were tapped. These are the same widgets as in _nodes,
    /// borrowed from the loans in _nodeFabs, so nothing is disposed through this list.
    /// </summary>
    private readonly List<ZedozKeypadKabbalahNodeWidget> _dialSequence = [];
    /// <summary>
    /// Filled from the loans' callbacks, so a symbol is listed here only once its widget exists.
    /// </summary>
    private readonly List<ZedozKeypadKabbalahNodeWidget> _nodes = [];
    private readonly List<AssetPoolResult<ZedozKeypadKabbalahNodeWidget>> _nodeFabs = [];
    private readonly List<AssetPoolResult<ZedozKeypadKabbalahDialWidget>> _dialFabs = [];
    /// <summary>
    /// One stroke joins two neighbouring symbols, so three different symbols in a row have two
    /// strokes. The last one belongs to the newest symbol, which is why a step back takes it from
    /// the end.
    /// </summary>
    private readonly List<AssetPoolResult<ZedozKeypadKabbalahLinkWidget>> _linkFabs = [];
    /// <summary>
    /// Read from the character once in each Set.
    /// </summary>
    private Option<ZedozKabbalahNodeType[]> _dialPreview;
    private HexStyle _dialFxStyle;
    private ITref _dialFxTref = null!;

    internal IReadOnlyList<ZedozKeypadKabbalahNodeWidget> Nodes => _nodes;
    internal IReadOnlyList<ZedozKeypadKabbalahNodeWidget> DialSequence => _dialSequence;
    internal int LinkCount => _linkFabs.Count;
    internal int DialSlotCount => _dialFabs.Count;
    internal bool CanDial => _dialButton.IsInteractable;

    private bool IsFull => _dialSequence.Count >= MaxDial;

    public override void Set(Model m)
    {
        base.Set(m);
        // Must be in place before the branch below, because the intro also refreshes the preview.
        _dialPreview = m.Character.ZedozDial.PreviewSequence;
        if (m.PlayKabbalahIntroSequence)
        {
            // The intro makes the symbols and slots itself; going on past this point would create
            // them twice.
            PlayIntro();
            return;
        }

        // An earlier showing with an intro may have left the scale at 0.
        _dialButtonScaleLerper.Set(1);
        CreateAllKabbalahIcons();
        CreateDialFabs();
        RefreshDialButton(AnimProtocol.Skip);
        RefreshDialResetButton();
        RefreshSequencePreview(AnimProtocol.Skip);
    }

    public void CreateAllKabbalahIcons()
    {
        // Without an intro the ten symbols come together and can be tapped from the start.
        foreach (var (root, type) in Figure)
            CreateKabbalahIcon(root, type, isInitiallyInteractable: true);
    }

    public void CreateKabbalahIcon(UiTransform root, ZedozKabbalahNodeType type, bool isInitiallyInteractable) =>
        CreateKabbalahIcon(
            root,
            ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(_appResourceRepo, type),
            isInitiallyInteractable
        );

    public void CreateKabbalahIcon(UiTransform root, AppKabbalahNode node, bool isInitiallyInteractable)
    {
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.ZedozKeypadKabbalahNode.Id,
            root,
            AssetPoolLogMode.LogValidAndMissingIds
        );
        // The loan is recorded before its widget is touched, so DisposeM can return it whether or
        // not the widget ever arrives.
        _nodeFabs.Add(loan);
        loan.RegisterValidChange(widget =>
        {
            // Starts as not interactable, and the lines below lift that when asked. The intro
            // passes false, and its symbols stay untappable until it closes.
            widget.Set(new(node, ZedozKeypadKabbalahNodeWidget.State.NotInteractable, false, () => OnSelect(widget)));
            if (isInitiallyInteractable)
                widget.SetState(ZedozKeypadKabbalahNodeWidget.State.Interactable, null, AnimProtocol.Skip);
            _nodes.Add(widget);
        });

        void OnSelect(ZedozKeypadKabbalahNodeWidget widget)
        {
            // The symbol is set blazing before the number is updated. RefreshNodeInteractability
            // leaves blazing symbols alone while anything is dialled, and that keeps a used symbol
            // from being tapped again.
            widget.SetState(ZedozKeypadKabbalahNodeWidget.State.Blazing, Timing.ShortEase, AnimProtocol.Do);
            OnKabbalahNodeSelected(widget, node);
        }
    }

    public void CreateDialFabs()
    {
        // Until this has run _dialFabs is empty and SetDialIcon has no slot to write to, so it
        // must come before the first tap is possible.
        for (var i = 0; i < MaxDial; i++)
        {
            var loan = _assetPool.Get(
                _appResourceRepo.Widgets.ZedozKeypadKabbalahDial.Id,
                _dialSlotsRect,
                AssetPoolLogMode.LogValidAndMissingIds
            );
            _dialFabs.Add(loan);
            loan.RegisterValidChange(slot =>
            {
                slot.Set(new(AppKabbalahNode.Empty, initialShowIcon: false, initialShowBg: false));
                slot.SetBgVisible(true, AnimProtocol.Do);
            });
        }
        // Done after the loop, so that the step back asks for the last place among its siblings
        // once the new slots are there.
        _resetGo.Transform.SiblingIndex = int.MaxValue;
    }

    public void OnKabbalahNodeSelected(ZedozKeypadKabbalahNodeWidget widget, AppKabbalahNode node)
    {
        // Runs before AddToDial, while the count is still the index of the free slot. With two
        // symbols dialled the icon goes to slot 2, the stroke starts from the symbol at index 1,
        // and only then does the count become 3.
        SetDialIcon(_dialSequence.Count, node.Some(), AnimProtocol.Do);
        // The first symbol has nothing to be joined to, and reading the last element of an empty
        // list would throw.
        if (_dialSequence.Count > 0 && _dialSequence[^1].NodeType != node.NodeType)
            AddLink(_dialSequence[^1], widget);
        AddToDial(widget);
        RefreshAll();
    }

    public void AddToDial(ZedozKeypadKabbalahNodeWidget widget) => _dialSequence.Add(widget);

    public void AddLink(ZedozKeypadKabbalahNodeWidget from, ZedozKeypadKabbalahNodeWidget to)
    {
        // The stroke takes its colour from the earlier symbol and is given references to both
        // transforms as its ends.
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.ZedozKeypadKabbalahLink.Id,
            Transform,
            new ZedozKeypadKabbalahLinkWidget.Model(
                from.LineColor,
                new TransformTref(from.Transform),
                new TransformTref(to.Transform)
            ),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        _linkFabs.Add(loan);
    }

    /// <summary>
    /// An empty option clears the slot, which is how a step back uses it. An index outside the
    /// slots, or a slot whose widget is not there, is logged and changes nothing.
    /// </summary>
    public void SetDialIcon(int seqIndex, Option<AppKabbalahNode> node, AnimProtocol p)
    {
        // Checked against the slots that exist, not against MaxDial, because there are none before
        // CreateDialFabs has run.
        if (seqIndex < 0 || seqIndex >= _dialFabs.Count)
        {
            Log.Error(
                string.Format("{0}::{1} {2} {3} ", GetType().Name, nameof(SetDialIcon), "seqIndex", seqIndex)
                    + string.Format("out of valid {0} index range 0 - {1}", nameof(_dialFabs), _dialFabs.Count - 1)
            );
            return;
        }

        if (!_dialFabs[seqIndex].Fab.HasValOut(out var slot))
        {
            Log.Error(
                string.Format("{0}::{1} dial fab @ {2} has no val", GetType().Name, nameof(SetDialIcon), seqIndex)
            );
            return;
        }
        slot.SetIcon(node, p);
    }

    public void RefreshDialButton(AnimProtocol p)
    {
        var full = IsFull;
        // The two looks of the button are crossfaded with opposite values: at five symbols on is 0
        // and off is 1, at six they swap.
        float on = full ? 1 : 0,
            off = 1 - on;
        _dialOffBgLerper.Set(off, DialLookLerp, p);
        _dialOffRimLerper.Set(off, DialLookLerp, p);
        _dialOffIconLerper.Set(off, DialLookLerp, p);
        _dialOnBgLerper.Set(on, DialLookLerp, p);
        _dialOnRimLerper.Set(on, DialLookLerp, p);
        _dialOnIconLerper.Set(on, DialLookLerp, p);
        _dialHighlightLerper.Set(on, Timing.ShortEase, p);
        // OnDialClicked does not count the symbols itself; it relies on the button being usable
        // only at six.
        _dialButton.SetIsInteractable(full, p);
        // The sound and the puff below belong to a full number. A fresh showing starts with an
        // empty one, so opening the screen doesn't set them off.
        if (!full)
            return;

        _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadCanDial.Val,
                0.5f,
                VolumeChannel.UiFx,
                AudioProtocol.Once
            )
        );
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiPuffUi.Id,
            new ImpulseFx.Model(_dialFxTref, _dialFxStyle, ScalingMode.Multiply, 5)
        );
    }

    public void RefreshDialResetButton() => _resetGo.SetActive(_dialSequence.Count > 0);

    public void RefreshNodeInteractability()
    {
        // With nothing dialled every symbol is made tappable, blazing ones too. At six, the four
        // unused symbols of the ten are shut off; a step back to five opens them again. Blazing
        // symbols keep their state in both of those cases.
        var n = _dialSequence.Count;
        foreach (var node in _nodes)
        {
            var state = node.CurrentState;
            if (n == 0)
                state = ZedozKeypadKabbalahNodeWidget.State.Interactable;
            else if (n >= MaxDial && state == ZedozKeypadKabbalahNodeWidget.State.Interactable)
                state = ZedozKeypadKabbalahNodeWidget.State.NotInteractable;
            else if (n < MaxDial && state == ZedozKeypadKabbalahNodeWidget.State.NotInteractable)
                state = ZedozKeypadKabbalahNodeWidget.State.Interactable;
            // Sends only real changes, so a symbol already in the right state is not animated
            // again.
            if (state != node.CurrentState)
                node.SetState(state, Timing.NormalEase, AnimProtocol.Do);
        }
    }

    public void RefreshSequencePreview(AnimProtocol p)
    {
        var next = NextPreviewSymbol();
        foreach (var node in _nodes)
        {
            // When there is no next symbol, next is null, which equals no symbol type, and every
            // highlight goes out.
            var isNext = next == node.NodeType;
            node.SetIsHighlighted(isNext, isNext ? Timing.NearInstantEase : Timing.ShortEase, p);
        }
    }

    /// <summary>The symbol that the preview asks for next, while what was dialled so far follows it.</summary>
    private ZedozKabbalahNodeType? NextPreviewSymbol()
    {
        // For a preview of Sun, Moon, Air: after Sun and Moon the answer is Air; after Sun and
        // Fire it is null until Fire is taken back. A number as long as the preview also gives
        // null, which keeps the indexing below in range.
        if (!_dialPreview.HasValOut(out var preview) || _dialSequence.Count >= preview.Length)
            return null;
        for (var i = 0; i < _dialSequence.Count; i++)
            if (_dialSequence[i].NodeType != preview[i])
                return null;
        return preview[_dialSequence.Count];
    }

    public void OnDialResetClicked()
    {
        if (NoM)
            return;

        _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.UiZedozKeypadReset.Val, VolumeChannel.UiFx));
        // The newest symbol sits at the count minus one, so its slot is cleared before the list
        // shrinks. With three symbols that is slot 2, then the second stroke goes, and two symbols
        // with one stroke remain.
        SetDialIcon(_dialSequence.Count - 1, default, AnimProtocol.Do);
        // There is no stroke to take back after a single symbol, nor once a dial has returned them
        // all.
        if (_linkFabs.Count > 0)
        {
            _linkFabs[^1].Dispose();
            _linkFabs.RemoveAt(_linkFabs.Count - 1);
        }
        if (_dialSequence.Count > 0)
        {
            // Has to be done here, because RefreshNodeInteractability does not release a blazing
            // symbol while others are still dialled.
            _dialSequence[^1]
                .SetState(ZedozKeypadKabbalahNodeWidget.State.Interactable, Timing.NormalEase, AnimProtocol.Do);
            _dialSequence.RemoveAt(_dialSequence.Count - 1);
        }
        RefreshAll();
    }

    public void OnDialClicked()
    {
        if (NoM)
            return;

        // A new array, so the attempt keeps its symbols when _dialSequence changes or is cleared
        // later.
        ZedozKabbalahNodeType[] sequence = [.. _dialSequence.Select(widget => widget.NodeType)];
        Option<ZedozContact> contact = default;
        // A contact matches when its sequence has the same symbols in the same order and length.
        // The loop runs to the end, so the last match wins; with no match the option stays empty
        // and the attempt is still sent.
        foreach (var candidate in _contentRepo.GetAll<ZedozContact>())
            if (candidate.CallSequence.SequenceEqual(sequence))
                contact = candidate.Some();

        _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadDial.Val,
                0.5f,
                VolumeChannel.UiFx,
                AudioProtocol.Once
            )
        );
        // Takes away the strokes alone; the slots and the blazing symbols stay as they are.
        ReturnLinks();
        M.OnDial(new ZedozDialAttempt(contact, sequence));
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Made once here and reused each time the number becomes full.
        _dialFxTref = new TransformTref(_dialFxRoot);
        _dialFxStyle = new HexStyle(_dialColor);
        // Subscribed on waking and not in Set, so showing the keypad again adds no second handler.
        // The handlers can therefore outlast a model, and both check NoM first.
        _resetButton.OnClicked.Subscribe(OnDialResetClicked);
        _dialButton.OnClicked.Subscribe(OnDialClicked);
    }

    protected override void DisposeM()
    {
        // The next Set does not empty the number itself, so it counts on finding this list
        // cleared.
        _dialSequence.Clear();
        foreach (var loan in _nodeFabs)
            loan.Dispose();
        _nodeFabs.Clear();
        _nodes.Clear();
        ReturnLinks();
        foreach (var loan in _dialFabs)
            loan.Dispose();
        _dialFabs.Clear();
        base.DisposeM();
    }

    private void RefreshAll()
    {
        // Each of these reads _dialSequence, so call this after the list has changed, not before.
        RefreshDialButton(AnimProtocol.Do);
        RefreshDialResetButton();
        RefreshNodeInteractability();
        RefreshSequencePreview(AnimProtocol.Do);
    }

    private void ReturnLinks()
    {
        // Each loan is disposed before the list is emptied, since the list is where the keypad
        // keeps hold of them.
        foreach (var loan in _linkFabs)
            loan.Dispose();
        _linkFabs.Clear();
    }

    /// <summary>The ten symbols with the places of the figure, in the order in which the keypad makes them.</summary>
    private (UiTransform Root, ZedozKabbalahNodeType Type)[] Figure =>
        [
            (_airRoot, ZedozKabbalahNodeType.Air),
            (_fireRoot, ZedozKabbalahNodeType.Fire),
            (_earthRoot, ZedozKabbalahNodeType.Earth),
            (_waterRoot, ZedozKabbalahNodeType.Water),
            (_soulRoot, ZedozKabbalahNodeType.Soul),
            (_spiritRoot, ZedozKabbalahNodeType.Spirit),
            (_bodyRoot, ZedozKabbalahNodeType.Body),
            (_sunRoot, ZedozKabbalahNodeType.Sun),
            (_moonRoot, ZedozKabbalahNodeType.Moon),
            (_philosophersStoneRoot, ZedozKabbalahNodeType.PhilosophersStone),
        ];

    /// <summary>
    /// The character whose preview the keypad follows, and what to do with a dial. Without an intro the keypad is
    /// ready at once.
    /// </summary>
    public readonly struct Model(
        ICharacter character,
        bool playKabbalahIntroSequence,
        Action<ZedozDialAttempt> onDial,
        Option<Action> onPlayKabbalahIntroSequenceFinished
    ) : IFlowModel
    {
        /// <summary>
        /// Used for its preview sequence, which Set reads.
        /// </summary>
        public readonly ICharacter Character = character;
        public readonly bool PlayKabbalahIntroSequence = playKabbalahIntroSequence;
        /// <summary>
        /// Is given the dialled symbols together with the matching contact, if there is one, so it
        /// has to handle a number that belongs to nobody.
        /// </summary>
        public readonly Action<ZedozDialAttempt> OnDial = onDial;

        /// <summary>Runs when the intro has played out; a keypad shown without one never calls it.</summary>
        public readonly Option<Action> OnPlayKabbalahIntroSequenceFinished = onPlayKabbalahIntroSequenceFinished;
    }
}
