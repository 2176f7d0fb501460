namespace Vexar.Core.Ui;

/// <summary>
/// A choice among the named values of a setting. Every offered value stands side by side as a button, the chosen
/// one lit, so that the row keeps the one height the list measured it at.
/// </summary>
public sealed class SettingsExpandableEnumWidget : SettingsRowWidget<SettingsExpandableEnumWidget.Model>
{
    internal VexarButton[] _choices = [];
    internal UiTextLerper[] _choiceTexts = [];
    private int[] _offered = [];

    /// <summary>The values that the row offers, in order.</summary>
    public IReadOnlyList<int> Offered => _offered;

    public override void Set(Model m)
    {
        base.Set(m);
        GrowIn(m.StartExpanded);
        _offered = [.. m.EnumVals.Where(m.ShowVal)];
        if (_offered.Length > _choices.Length)
            Log.Error(
                $"{GetType().Name}::{nameof(Set)} offers {_offered.Length} values but has room for {_choices.Length} @ '{m.Title}'"
            );
        for (var i = 0; i < _choices.Length; i++)
        {
            var shown = i < _offered.Length;
            _choices[i].SceneObject.SetActive(shown);
            if (shown)
                _choiceTexts[i].TextLerp.Set(m.LocalizeLabel(_offered[i]));
        }
        // Nothing can be chosen between values when there is only one.
        foreach (var choice in _choices)
            choice.SetIsInteractable(_offered.Length > 1, AnimProtocol.Skip);
        ShowTitle(m.Title);
        _cancels += m.Subject.Bind(Show, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        for (var i = 0; i < _choices.Length; i++)
        {
            var index = i;
            _choices[i].OnClicked.Subscribe(() => Pick(index));
        }
    }

    private void Show(int value, AnimProtocol p)
    {
        if (NoM)
            return;
        for (var i = 0; i < Math.Min(_offered.Length, _choiceTexts.Length); i++)
        {
            var isChosen = _offered[i] == value;
            _choiceTexts[i]
                .ColorLerp.Set(isChosen ? Palette.HappyGreen : Palette.CategoryDeselectedColor, Timing.ShortEase, p);
            _choices[i].SetFxColor((isChosen ? Palette.HappyGreen : Palette.White).Some());
        }
    }

    private void Pick(int index)
    {
        if (NoM || index >= _offered.Length)
            return;
        Click();
        if (M.Subject.Now != _offered[index])
            M.Subject.Set(_offered[index]);
    }

    public readonly record struct Model(
        LocId Title,
        IBindable<int> Subject,
        int[] EnumVals,
        Func<int, string> LocalizeLabel,
        Func<int, bool> ShowVal,
        bool StartExpanded
    ) : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsExpandableEnumWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsExpandableEnumWidget, Model>(pool, asset, label, m);
}
