namespace Vexar.Core.Map;

/// <summary>Tints the props and pawns of a pin that carry one of the labels.</summary>
public sealed class ChangePropDye : PinRuleModel
{
    public override int PinRulePriority => 60;

    public string[] ValidPropLabels { get; set; } = [];
    public DyeChange Change { get; set; } = DyeChange.Default;

    public override string ToString() => $"{nameof(ChangePropDye)} ({ValidPropLabels.ToGroceryList()}) {Change}";
}

/// <summary>Resizes the props and pawns of a pin that carry one of the labels.</summary>
public sealed class ChangePropScale : PinRuleModel
{
    public override int PinRulePriority => 60;

    public string[] ValidPropLabels { get; set; } = [];
    public float Scale { get; set; } = 1;
    public ScalingMode ScalingMode { get; set; } = ScalingMode.Multiply;

    public override string ToString() =>
        $"{nameof(ChangePropScale)} ({ValidPropLabels.ToGroceryList()}) {ScalingMode} {Scale}";
}

/// <summary>
/// Applies one change to the labelled props and pawns of a pin, those there now and those that come later. A prop with
/// two of the labels takes the change twice at the start.
/// </summary>
public abstract class ChangePropPinRule<TModel> : PinRuleController<TModel>
    where TModel : PinRuleModel
{
    private CancelBundle _cancels = new();

    protected ChangePropPinRule(IPinChassis chassis, TModel m, string[] labels)
        : base(chassis, m)
    {
        Labels = labels;
        foreach (var prop in GetTargetProps())
            ApplyToProp(prop);
        _cancels += chassis.Props.OnPropAdded.Subscribe(OnPropAdded);
        _cancels += chassis.Pawns.OnPawnAdded.Subscribe(OnPawnAdded);
    }

    private string[] Labels { get; }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    protected abstract void ApplyToProp(IProp prop);

    private IEnumerable<IProp> GetTargetProps() =>
        Labels.SelectMany(label =>
            Chassis.Pawns.Get(label).Select(pawn => (IProp)pawn.Anatomy).Concat(Chassis.Props.Get(label))
        );

    private bool IsPropValidTarget(IProp prop) => Labels is [] || prop.Labels.Has(Labels);

    private void OnPropAdded(IProp prop)
    {
        if (IsPropValidTarget(prop))
            ApplyToProp(prop);
    }

    private void OnPawnAdded(IPawnChassis pawn)
    {
        if (IsPropValidTarget(pawn.Anatomy))
            ApplyToProp(pawn.Anatomy);
    }
}

/// <inheritdoc cref="ChangePropDye"/>
[BoundToRuleModel(typeof(ChangePropDye))]
public sealed class ChangePropDyePinRule(IPinChassis chassis, ChangePropDye m)
    : ChangePropPinRule<ChangePropDye>(chassis, m, m.ValidPropLabels)
{
    protected override void ApplyToProp(IProp prop) => prop.PropBaseColorDye.Change(M.Change);
}

/// <inheritdoc cref="ChangePropScale"/>
[BoundToRuleModel(typeof(ChangePropScale))]
public sealed class ChangePropScalePinRule(IPinChassis chassis, ChangePropScale m)
    : ChangePropPinRule<ChangePropScale>(chassis, m, m.ValidPropLabels)
{
    protected override void ApplyToProp(IProp prop) => prop.PropScale.ChangeScale(M.Scale, M.ScalingMode);
}
