namespace Vexar.Core.Ui;

/// <summary>One answer in a conversation. An answer whose prerequisites are not met shows them in red, and cannot be chosen.</summary>
public sealed class ConversationResponseWidget : MControllerBehaviour<ConversationResponseWidget.Model>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal UiTextLerper _text = null!;
    internal UiTextLerper _prereqText = null!;
    internal Image _icon = null!;
    internal VexarButton _button = null!;
    internal Color _textColor = Color.White;

    private Option<IAssetRef<Sprite>> _iconAsset;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Message);
        _text.ColorLerp.Set(m.CanSelect ? _textColor : Palette.ScaryRed, Timing.NearInstantEase, AnimProtocol.Skip);
        var unmet = Enumerable
            .Range(0, Math.Min(m.Prereqs.Length, m.PrereqEvals.Length))
            .Where(i => m.ShowPrereqDebug || !m.PrereqEvals[i].IsPrereqMet)
            .Select(i => m.PrereqEvals[i].Message.ValOr(null) ?? m.Prereqs[i].ToString() ?? "")
            .Where(text => text.Length > 0)
            .ToArray();
        _prereqText.SceneObject.SetActive(unmet.Length > 0);
        _prereqText.TextLerp.Set(string.Join("\n", unmet));
        _icon.Enabled = false;
        if (m.Icon.IsValid)
        {
            var icon = _assetRepo.Sprites.ByRef.Get(m.Icon);
            _iconAsset = new(icon);
            icon.RegisterValidChange(sprite =>
            {
                if (!HasM)
                    return;
                _icon.Sprite = sprite;
                _icon.Enabled = true;
            });
        }

        _button.SetIsInteractable(m.CanSelect, AnimProtocol.Skip);
    }

    public void SetInteractable(bool isInteractable, AnimProtocol protocol) =>
        _button.SetIsInteractable(isInteractable && HasM && M.CanSelect, protocol);

    protected override void OnWake()
    {
        base.OnWake();
        _button.OnClicked.Subscribe(() =>
        {
            if (HasM && M.CanSelect)
                M.OnSelected();
        });
    }

    public override void End()
    {
        if (_iconAsset.HasValOut(out var icon))
            icon.Dispose();
        _iconAsset = default;
        base.End();
    }

    public readonly record struct Model(
        string Message,
        AssetId<Sprite> Icon,
        bool CanSelect,
        bool ShowPrereqDebug,
        IRespondConversationPrereq[] Prereqs,
        RespondConversationPrereqEval[] PrereqEvals,
        Action OnSelected
    ) : IFlowModel;
}
