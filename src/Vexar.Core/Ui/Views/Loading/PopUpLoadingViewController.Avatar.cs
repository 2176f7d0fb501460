namespace Vexar.Core.Ui;

/// <summary>The player's dressed body, which falls into the large loading screen as soon as there is a character.</summary>
public partial class PopUpLoadingViewController
{
    internal bool _canShowAnatomy;
    internal UiTransform? _avatarEndPosRef;
    internal UiTransform? _avatarFootprint;
    internal Vector3Lerper? _avatarPosLerper;

    /// <summary>Where it may come from: x and y in widths and heights of the view, z a depth offset.</summary>
    internal Vector3[] _validAvatarStartPos = [];

    private const float StartMarkSize = 50;

    /// <summary>The body lies along the tunnel, head first, within its footprint.</summary>
    internal static readonly Quaternion AvatarTurn = Quaternion.FromEuler(new(0, -90, 90));

    private bool _isPendingAnim;
    private bool _isAvatarAtFinalPos;

    /// <summary>Whether the avatar has come to its place; the tunnel holds still until it has.</summary>
    internal bool IsAvatarAtFinalPos => _isAvatarAtFinalPos;
    private Vector3 _avatarLerpStartPos;
    private Vector3 _avatarLerpEndPos;
    private Option<AssetPoolResult<PawnAnatomyController>> _avatarFp;

    private void TryCreateAvatar()
    {
        if (!_contentRepo.Has<CostumeItem>() || !_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        CreateAvatar(character);
        _isPendingAnim = true;
    }

    private void StartAvatarFall()
    {
        _isAvatarAtFinalPos = false;
        var mId = MId;
        _coroutineMount.Wait(Timing.ShortTime, () => Fall(mId));
        if (_avatarFp.Val.Fab.HasValOut(out var body))
            body.PawnAnim.DoEmote(EmoteAnimationType.FallContinuously, loop: true, AnimLogProtocol.LogIfMissing);
        _isPendingAnim = false;
    }

    // A wait started for one showing lands on the same model or on none.
    private void Fall(int mId)
    {
        if (NoM || MId != mId)
            return;
        _avatarPosLerper!.Set(
            _avatarLerpStartPos,
            _avatarLerpEndPos,
            new PowLerp(1, 0.3f),
            () =>
            {
                if (HasM && MId == mId)
                    _isAvatarAtFinalPos = true;
            }
        );
    }

    private void CreateAvatar(ICharacter character)
    {
        var end = _avatarEndPosRef!;
        _avatarLerpEndPos = new(end.AnchoredPosition, end.LocalPosition.Z);
        _avatarLerpStartPos = _validAvatarStartPos is []
            ? _avatarLerpEndPos
            : StartPosition(_validAvatarStartPos.Random());
        _avatarPosLerper!.Set(_avatarLerpStartPos);
        // A body lent after its showing has ended is already on its way back, and is left as it is.
        var mId = MId;
        var avatar = _pools.GetForUi(
            _appResourceRepo.Prefabs.PawnAnatomyAvatar.Id,
            _avatarFootprint!,
            response =>
            {
                if (response.HasFabOut(out var body, out var failure))
                {
                    if (HasM && MId == mId)
                        Dress(body, character);
                }
                else
                {
                    Log.Error(
                        $"{GetType().Name}::CreateAvatar failed to get '{_appResourceRepo.Prefabs.PawnAnatomyAvatar.Id}': {failure}"
                    );
                    // The answer may come before the loan is handed back, so it is given back through the answer.
                    // The option keeps it, though empty, so that this showing asks for no second body.
                    response.Fp.Dispose();
                }
            }
        );
        _avatarFp = avatar.Some();
    }

    /// <summary>Marks, while the view is selected, each place the avatar may come from.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!isSelected)
            return;
        foreach (var start in _validAvatarStartPos)
            DebugLines.DrawWireCube(StartPosition(start), StartMarkSize, Color.Cyan, 0);
    }

    // A start point is measured from where the view stands, in widths and heights of it.
    private Vector3 StartPosition(Vector3 start)
    {
        var size = ((UiTransform)Transform).Rect.Size;
        return Transform.Position + new Vector3(size.X * start.X, size.Y * start.Y, start.Z);
    }

    private void Dress(PawnAnatomyController body, ICharacter character)
    {
        body.Set(new(DummyPawnChassis.Dummy, new(DummyPawnChassis.Dummy), ScalingSpace.Ui));
        body.Transform.LocalPosition = Vector3.Zero;
        body.SetOffsetRot(AvatarTurn);
        body.PropScale.SetScaleToAbsolute(1000);
        body.PawnAnim.Clear();
        foreach (var slot in CostumeSlot.Values)
            EquipForSlot(body, character, slot);
    }

    private void EquipForSlot(PawnAnatomyController body, ICharacter character, CostumeSlot slot)
    {
        var piece =
            character.Mannequin.Get(slot).HasValOut(out var id) && _contentRepo.TryGet(id).HasValOut(out var item)
                ? item.AnatomyId.As<InventoryItemAnatomy>()
                : slot.GetDefaultAnatomy(_appResourceRepo);
        if (piece.IsValid)
            body.PawnEquip.EquipItemToNode(piece.Some(), slot.DefaultPropLabel, 1, isTemp: false);
    }

    private void ReleaseAvatar()
    {
        if (_avatarFp.HasValOut(out var avatar))
        {
            avatar.Fab.ValOr(null)?.PawnAnim.DoEmoteEnd();
            avatar.Dispose();
        }
        (_avatarFp, _isPendingAnim, _isAvatarAtFinalPos) = (default, false, false);
    }
}
