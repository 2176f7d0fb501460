namespace Vexar.Core.Ui;

/// <summary>Options to switch on and off, page by page. Confirming hands over those that are on, seen or not.</summary>
public sealed class PopUpCheckListViewController : ViewController<PopUpCheckListViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal ActionWidget _confirm = null!;
    internal BackWidget _back = null!;
    internal Pager _pager = null!;

    // Indices, in the order in which they were switched on.
    private readonly List<int> _enabledOptions = [];

    /// <summary>The most room the options may take down the screen: half its height.</summary>
    public float MaxVerticalOptionLayoutHeight => Display.Height * 0.5f;

    /// <summary>The room a column of these options takes, at most <see cref="MaxVerticalOptionLayoutHeight"/>.</summary>
    public float GetHeightForOptions(CheckOption[] options) =>
        MathF.Min(
            ((UiTransform)_appResourceRepo.Widgets.PopUpCheckOption.Val.Transform).Rect.Height * options.Length,
            MaxVerticalOptionLayoutHeight
        );

    public override void Set(Model m)
    {
        base.Set(m);
        _enabledOptions.AddRange(Enumerable.Range(0, m.Options.Length).Where(i => m.Options[i].InitialIsEnabled));
        _titleText.TextLerp.Set(m.Message);
        _back.Set(new(m.GoBack, ShowBg: true));
        _confirm.Set(
            ActionWidget.Model.Confirm(
                true,
                request =>
                {
                    m.OnFinished([.. _enabledOptions.Select(i => m.Options[i])]);
                    request.Respond();
                }
            )
        );
    }

    protected override void OneFrameAfterSet() =>
        _pager.Show(
            M.Options.Length,
            (i, parent) =>
                _assetPool.Get(
                    _appResourceRepo.Widgets.PopUpCheckOption.Id,
                    parent,
                    new PopUpCheckOptionWidget.Model(
                        M.Options[i].Icon,
                        M.Options[i].Message,
                        _enabledOptions.Contains(i),
                        isOn => OnToggled(i, isOn)
                    )
                )
        );

    protected override void DisposeM()
    {
        _back.End();
        _confirm.End();
        _pager.Clear();
        _enabledOptions.Clear();
    }

    private void OnToggled(int index, bool isOn)
    {
        if (isOn)
            _enabledOptions.Add(index);
        else
            _enabledOptions.Remove(index);
        M.OnOptionSelectionChanged?.Invoke(M.Options[index], isOn);
    }

    /// <summary>One option. Its value is the caller's own, and comes back untouched.</summary>
    public readonly record struct CheckOption(Sprite? Icon, string Message, bool InitialIsEnabled, object? Value);

    public readonly record struct Model(
        string Message,
        CheckOption[] Options,
        Action<CheckOption, bool>? OnOptionSelectionChanged,
        Action<IEnumerable<CheckOption>> OnFinished,
        UiGoBack GoBack
    ) : IFlowModel;
}
