/*
 * Shows an emblem with its caption and tells the owner when it is chosen. Set fills the caption,
 * waits for the pooled emblem and gives the first scale. A click only leaves a flag, which the
 * next OnStep turns into a call of OnSelected. Neither path marks the choice as selected: whoever
 * receives the call does that through SetSelected.
 */
namespace Vexar.Core.Ui;

/// <summary>One emblem to choose from, with its caption. It is twice as large while selected.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PopUpChoiceEmblemWidget : MControllerBehaviour<PopUpChoiceEmblemWidget.Model>
{
    internal UiTransform _emblemFootprint = null!;
    internal UiTextLerper _text = null!;
    internal Button _selectButton = null!;
    internal FloatLerper _scaleLerper = null!;
    /// <summary>
    /// Set by a click and used up by OnStep. Set clears it, so a click made on the former model is
    /// not reported to the new one.
    /// </summary>
    private bool _hasPendingSelect;

    public bool IsSelected { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set("", m.Message, Timing.GetShortEase(m.Message).Some<ILerp>());
        _hasPendingSelect = false;
        var mId = MId;
        m.Emblem.RegisterValidChange(emblem =>
        {
            // A late delivery of an emblem that this choice no longer shows is left where it is.
            if (HasM && MId == mId)
                emblem.SetRoot(_emblemFootprint);
        });
        SetSelected(m.IsInitiallySelected, AnimProtocol.Skip);
        // An initial selection is reported from inside Set, without waiting for a step, so the
        // callback runs before Set returns.
        if (m.IsInitiallySelected)
            m.OnSelected();
    }

    public void SetSelected(bool isSelected, AnimProtocol protocol)
    {
        IsSelected = isSelected;
        _scaleLerper.Set(isSelected ? 2.6f : 1.3f, Timing.NormalEase, protocol);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.Clicked += OnSelectClicked;
    }

    private void OnSelectClicked()
    {
        if (HasM)
            _hasPendingSelect = true;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_hasPendingSelect)
            return;
        // Cleared before the call, so a callback that throws is not given the same click again in
        // the next step.
        _hasPendingSelect = false;
        M.OnSelected();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetPoolResult<IEmblemWidget> Emblem;
        public readonly string Message;
        public readonly bool IsInitiallySelected;
        public readonly Action OnSelected;

        public Model(
            IAssetPoolResult<IEmblemWidget> emblem,
            string message,
            bool isInitiallySelected,
            Action onSelected
        )
        {
            Emblem = emblem;
            Message = message;
            IsInitiallySelected = isInitiallySelected;
            OnSelected = onSelected;
        }
    }
}
