/*
 * Shows one line of a bundle's contents, with optional colours and an optional inspect action.
 * Bake records the colours the plate and text were made with, and Set falls back on them and takes
 * their alpha. A click on the button, subscribed in OnWake, runs the current model's action.
 */
namespace Vexar.Core.Ui;

/// <summary>One line of what a store bundle holds; a line that can be inspected says so and opens on a tap.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectStoreItemStackWidget : MControllerBehaviour<InspectStoreItemStackWidget.Model>
{
    internal ImageColorRef _bgImageColorRef = null!;
    internal SceneObject _bgImageGo = null!;
    internal UiTextLerper _text = null!;
    internal VexarButton _inspectButton = null!;
    internal SceneObject _inspectButtonGo = null!;
    internal Color _defaultBgColor = Palette.White;
    internal Color _defaultTextColor = Palette.White;

    public override void Set(Model m)
    {
        base.Set(m);
        _bgImageGo.SetActive(m.IsEven);
        // The model gives the hue but not the opacity: with a default alpha of 0.4, an opaque red
        // is drawn as red at 0.4.
        _bgImageColorRef.SetColor((m.BgColor | _defaultBgColor) with { A = _defaultBgColor.A });
        _text.ColorLerp.Set((m.TextColor | _defaultTextColor) with { A = _defaultTextColor.A });
        _text.TextLerp.Set(m.OnInspect.HasVal ? $"{m.Text} ..." : m.Text);
        _inspectButtonGo.SetActive(m.OnInspect.HasVal);
    }

    /// <summary>The stack's resting colours are the ones its plate and text were made with.</summary>
    public override void Bake()
    {
        base.Bake();
        _defaultBgColor = _bgImageColorRef.OriginalColor;
        _defaultTextColor = _text.Color;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _inspectButton.OnClicked.Subscribe(() =>
        {
            // The action is looked up at the click, so the handler follows model changes and does
            // nothing without a model or an action.
            if (HasM && M.OnInspect.HasValOut(out var inspect))
                inspect();
        });
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(bool isEven, string text, Option<Color> bgColor, Option<Color> textColor, Action? onInspect)
        {
            (IsEven, Text, BgColor, TextColor, OnInspect) = (isEven, text, bgColor, textColor, onInspect.SomeNotNull());
        }

        public readonly bool IsEven;
        public readonly string Text;
        public readonly Option<Color> BgColor;
        public readonly Option<Color> TextColor;
        /// <summary>
        /// A null action is stored as an empty option, which also removes the button and the
        /// trailing dots.
        /// </summary>
        public readonly Option<Action> OnInspect;
    }
}
