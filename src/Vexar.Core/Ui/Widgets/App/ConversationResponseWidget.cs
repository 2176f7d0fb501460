namespace Vexar.Core.Ui;

/// <summary>
/// One reply in a conversation, with its prerequisites in parentheses in front of it, green when met and red when
/// not. A reply that cannot be chosen has no button.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ConversationResponseWidget : MControllerBehaviour<ConversationResponseWidget.Model>
{
    internal VexarButton _selectButton = null!;
    internal SceneObject _selectGo = null!;
    internal UiTextLerper _messageText = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;

    private readonly CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        var prereqs = PrereqsText(m);
        _messageText.TextLerp.Set(string.IsNullOrWhiteSpace(prereqs) ? m.Message : $"({prereqs}) {m.Message}");
        _selectGo.SetActive(m.CanSelect);
        _selectButton.SetIsInteractable(true, AnimProtocol.Skip);
        _iconGo.SetActive(false);
        if (m.Icon.HasValOut(out var icon))
            _ =
                _cancels
                + icon.RegisterValidChange(sprite =>
                {
                    _iconGo.SetActive(true);
                    _iconImage.Sprite = sprite;
                });
    }

    /// <summary>The conversation turns all its replies on and off together.</summary>
    public void SetInteractable(bool isInteractable, AnimProtocol protocol) =>
        _selectButton.SetIsInteractable(isInteractable, protocol);

    /// <summary>The prerequisites that have something to say, joined by commas, each in the colour of its result.</summary>
    internal static string PrereqsText(Model m) => m.Prerequisites.ToGroceryList((i, _) => PrereqText(m, i));

    private static string PrereqText(Model m, int i)
    {
        if (i < 0 || i >= m.Prerequisites.Length || i >= m.Results.Length)
            return "";
        var result = m.Results[i];
        var color = result.IsPrereqMet ? Palette.HappyGreen : Palette.ScaryRed;
        var text =
            result.Message.HasValOut(out var message) ? message
            : m.ShowAllPrereq ? m.Prerequisites[i].ToString() ?? ""
            : "";
        // A blank text would still be coloured, and show as empty brackets in front of the reply.
        return string.IsNullOrWhiteSpace(text) ? "" : text.WithColorTag(color);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelected();
    }

    // However the widget ends, a pending icon load no longer touches the image.
    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Message;
        public readonly Option<IAssetRef<Sprite>> Icon;
        public readonly bool CanSelect;
        public readonly bool ShowAllPrereq;
        public readonly IRespondConversationPrereq[] Prerequisites;
        public readonly RespondConversationPrereqEval[] Results;
        public readonly Action OnSelected;

        public Model(
            string message,
            Option<IAssetRef<Sprite>> icon,
            bool canSelect,
            bool showAllPrereq,
            IRespondConversationPrereq[] prerequisites,
            RespondConversationPrereqEval[] results,
            Action onSelected
        )
        {
            Message = message;
            Icon = icon;
            CanSelect = canSelect;
            ShowAllPrereq = showAllPrereq;
            Prerequisites = prerequisites;
            Results = results;
            OnSelected = onSelected;
        }
    }
}
