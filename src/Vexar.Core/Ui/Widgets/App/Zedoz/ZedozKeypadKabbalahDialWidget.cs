/*
 * Shows one symbol with two parts that can be switched separately: the icon's alpha and the
 * ground's colour. Set and SetIcon store the symbol's type and colours, and SetBgVisible works
 * from the stored line colour, so those fields must be updated before it is called. Callers pass
 * an AnimProtocol to choose how a change is played, while Set uses Skip.
 */
namespace Vexar.Core.Ui;

/// <summary>One slot of the row that shows the dialled number: a symbol over a ground in its line colour.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozKeypadKabbalahDialWidget : MControllerBehaviour<ZedozKeypadKabbalahDialWidget.Model>
{
    internal Image _iconImage = null!;
    internal FadeGroupLerper _iconAlphaLerper = null!;
    internal ColorLerper _bgColorLerper = null!;

    private ZedozKabbalahNodeType _node;
    private Color _nodeColor;
    private Color _bgColor;
    private bool _isShowingIcon;
    /// <summary>
    /// Remembered so that SetIcon can repaint the ground for a new symbol without changing whether
    /// it shows.
    /// </summary>
    private bool _isShowingBg;

    internal ZedozKabbalahNodeType Node => _node;

    public override void Set(Model m)
    {
        base.Set(m);
        _iconImage.Sprite = m.Node.Icon.Val;
        _iconImage.Color = m.Node.Color;
        (_node, _nodeColor, _bgColor) = (m.Node.NodeType, m.Node.Color, m.Node.LineColor);
        SetIconVisible(m.InitialShowIcon, AnimProtocol.Skip);
        // Reads _bgColor, so it has to come after the colours are stored.
        SetBgVisible(m.InitialShowBg, AnimProtocol.Skip);
    }

    public void SetIcon(Option<AppKabbalahNode> node, AnimProtocol p)
    {
        // With no symbol, the icon fades out and the ground goes to Palette.White. The stored
        // type, colours and flags stay as they were, so Node still names the last symbol.
        if (!node.HasValOut(out var shown))
        {
            _iconImage.Sprite = null;
            _iconAlphaLerper.Set(0, Timing.ShortEase, p);
            _bgColorLerper.Set(Palette.White, Timing.ShortEase, p);
            return;
        }

        (_node, _nodeColor, _bgColor) = (shown.NodeType, shown.Color, shown.LineColor);
        _iconImage.Sprite = shown.Icon.Val;
        _iconImage.Color = shown.Color;
        _iconAlphaLerper.Set(1, Timing.ShortEase, p);
        // Passes the flag back unchanged to bring in the new line colour: at full strength if the
        // ground is on, at alpha 0 if it is off.
        SetBgVisible(_isShowingBg, p);
    }

    public void SetIconVisible(bool isVisible, AnimProtocol p)
    {
        _isShowingIcon = isVisible;
        _iconAlphaLerper.Set(isVisible ? 1 : 0, Timing.ShortEase, p);
    }

    public void SetBgVisible(bool isVisible, AnimProtocol p)
    {
        _isShowingBg = isVisible;
        // A hidden ground keeps its hue at alpha 0, so showing it again fades only the
        // transparency and not through another colour.
        _bgColorLerper.Set(isVisible ? _bgColor : _bgColor.WithAlpha(0), Timing.ShortEase, p);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly AppKabbalahNode Node;
        public readonly bool InitialShowIcon;
        public readonly bool InitialShowBg;

        public Model(AppKabbalahNode node, bool initialShowIcon, bool initialShowBg)
        {
            Node = node;
            InitialShowIcon = initialShowIcon;
            InitialShowBg = initialShowBg;
        }
    }
}
