namespace Vexar.Core.Ui;

/// <summary>One answer that a pawn's talk offers, as a button with its text; a tap tells whoever set it.</summary>
public abstract class ArEncounterTalkResponseBase : MControllerBehaviour<ArEncounterTalkResponseBase.Model>
{
    internal UiTextLerper _text = null!;
    internal Button _button = null!;

    /// <summary>Whether the text is typed from nothing rather than from what the label showed.</summary>
    protected abstract bool StartsEmpty { get; }

    public override void Set(Model m)
    {
        base.Set(m);
        if (StartsEmpty)
            _text.TextLerp.Set("", m.Subject.Text, Timing.NormalEase);
        else
            _text.TextLerp.Set(m.Subject.Text, Timing.NormalEase);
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

    public readonly record struct Model(PawnTalkScript.Response Subject, Action OnSelected) : IFlowModel;
}

/// <summary>A talk answer whose text turns from what the button showed into the answer.</summary>
public sealed class ArEncounterTalkResponseWidget : ArEncounterTalkResponseBase
{
    protected override bool StartsEmpty => false;
}

/// <summary>A talk answer whose text is typed from nothing.</summary>
public sealed class ArEncounterTalkResponseDisplay : ArEncounterTalkResponseBase
{
    protected override bool StartsEmpty => true;
}
