/*
 * Shows a title and a body text from the Model and copies both on request. Set fills the widgets,
 * while OnCopyClicked goes back to the Model's strings and strips the tags only for the clipboard,
 * so the text on screen keeps its colours.
 */
using System.Text.RegularExpressions;

namespace Vexar.Core.Ui;

/// <summary>A long text for developers, which can be copied without its colours.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class DevConsoleViewController : ViewController<DevConsoleViewController.Model>
{
    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal UiTextLerper _titleText = null!;

    internal UiTextLerper _contentText = null!;
    internal ScrollView _textScroller = null!;
    internal VexarButton _copyButton = null!;
    internal BackWidget _back = null!;

    /// <summary>
    /// Matches from a "&lt;" to the nearest "&gt;", so "&lt;b&gt;Hi&lt;/b&gt;" becomes "Hi"; a
    /// greedy match would swallow the "Hi" too. The dot does not match a line feed, so a tag split
    /// across lines is kept.
    /// </summary>
    [GeneratedRegex("<.*?>")]
    private static partial Regex Tags { get; }

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.TitleText);
        _contentText.TextLerp.Set(m.BodyText);
        // Puts the scroller back at the top, whatever position an earlier text left it in.
        _textScroller.NormalizedPosition = new(0, 1);
        _back.Set(new(m.GoBack, ShowBg: false));
    }

    protected override void OnWake()
    {
        base.OnWake();
        _copyButton.OnClicked.Subscribe(OnCopyClicked);
    }

    /// <summary>Copies the title, an empty line and the text without its tags.</summary>
    public void OnCopyClicked()
    {
        if (HasM)
            _clipboard.Copy($"{M.TitleText}\n\n{Tags.Replace(M.BodyText, "")}");
    }

    protected override void DisposeM()
    {
        _back.End();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string TitleText;
        public readonly string BodyText;
        public readonly UiGoBack GoBack;

        public Model(string titleText, string bodyText, UiGoBack goBack)
        {
            TitleText = titleText;
            BodyText = bodyText;
            GoBack = goBack;
        }
    }
}
