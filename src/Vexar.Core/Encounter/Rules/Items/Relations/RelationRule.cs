namespace Vexar.Core.Encounter;

/// <summary>What a source and a destination need to reach the pawn and the rule.</summary>
public interface IRelationBindContext;

/// <summary>Where a relation reads its value, and how it follows that value's changes.</summary>
public interface IRelationSource<TVal, TBindContext>
    where TBindContext : IRelationBindContext
{
    /// <summary>Calls the context's change callback with each new value until the token is cancelled.</summary>
    CancelToken Bind(TBindContext context);

    Option<TVal> Get(TBindContext context);
}

/// <summary>A pure function that a relation passes its value through.</summary>
public interface IRelationTransform<TVal>
{
    TVal Apply(TVal value);
}

/// <summary>Folds a relation's value into the pawn.</summary>
public interface IRelationDest<TVal, TBindContext>
    where TBindContext : IRelationBindContext
{
    void ApplyFromSource(TVal value, TBindContext context);
}

/// <summary>What the model of a relation rule must answer.</summary>
public interface IRelationRuleModel<TVal, TBindContext, TSource, TDest, TTransform>
    where TBindContext : IRelationBindContext
    where TSource : IRelationSource<TVal, TBindContext>
    where TDest : IRelationDest<TVal, TBindContext>
    where TTransform : IRelationTransform<TVal>
{
    TSource Source { get; }
    TDest Dest { get; }
    TTransform[] Transforms { get; }
    bool MaintainRelationAfterInit { get; }
}

/// <summary>
/// Keeps one of a pawn's stats in step with another: reads a source, passes it through the model's transforms and
/// hands the result to a destination, once at creation and, if the model asks, at every change of the source.
/// </summary>
public abstract class RelationRule<TVal, TSource, TDest, TTransform, TBindSessionData, TBindContext, TRuleModel>
    : PawnRuleController<TRuleModel>
    where TSource : IRelationSource<TVal, TBindContext>
    where TDest : IRelationDest<TVal, TBindContext>
    where TTransform : IRelationTransform<TVal>
    where TBindContext : IRelationBindContext
    where TRuleModel : PawnRuleModel, IRelationRuleModel<TVal, TBindContext, TSource, TDest, TTransform>
{
    protected CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    protected RelationRule(IPawnChassis chassis, TRuleModel m)
        : base(chassis, m)
    {
        // Both are made here rather than in field initialisers: the context must already hold the session data.
        BindData = InitBindData();
        BindContext = InitBindContext();

        if (GetSourceVal().HasValOut(out var first))
            HandleSourceValChange(first);
        if (M.MaintainRelationAfterInit)
            _cancels += M.Source.Bind(BindContext);
    }

    protected TBindSessionData BindData { get; }
    protected TBindContext BindContext { get; }

    protected abstract TBindSessionData InitBindData();

    protected abstract TBindContext InitBindContext();

    public void HandleSourceValChange(TVal newVal)
    {
        // The model may answer fresh values on every call, so it is asked each time.
        var value = newVal;
        foreach (var transform in M.Transforms)
            value = transform.Apply(value);
        M.Dest.ApplyFromSource(value, BindContext);
    }

    public Option<TVal> GetSourceVal() => M.Source.Get(BindContext);
}
