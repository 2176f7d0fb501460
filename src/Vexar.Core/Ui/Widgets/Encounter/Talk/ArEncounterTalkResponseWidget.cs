namespace Vexar.Core.Ui;

/// <summary>
/// One answer that a pawn's talk offers, as a button with its text, which turns from what the button showed into the
/// answer; a tap tells whoever set it.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ArEncounterTalkResponseWidget : MControllerBehaviour<ArEncounterTalkResponseWidget.Model>
{
    internal ICanLerp<string> _text = null!;
    internal Button _button = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.Set(m.Subject.Text, Timing.NormalEase);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _button.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelected();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(PawnTalkScript.Response subject, Action onSelected)
        {
            (Subject, OnSelected) = (subject, onSelected);
        }

        public readonly PawnTalkScript.Response Subject;
        public readonly Action OnSelected;
    }
}

/// <summary>One answer that a pawn's talk offers, whose text is typed from nothing; a tap tells whoever set it.</summary>
public class ArEncounterTalkResponseDisplay : MControllerBehaviour<ArEncounterTalkResponseDisplay.Model>
{
    internal ICanLerp<string> _text = null!;
    internal Button _button = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.Set("", m.Subject.Text, Timing.NormalEase);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _button.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelected();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(PawnTalkScript.Response subject, Action onSelected)
        {
            (Subject, OnSelected) = (subject, onSelected);
        }

        public readonly PawnTalkScript.Response Subject;
        public readonly Action OnSelected;
    }
}
