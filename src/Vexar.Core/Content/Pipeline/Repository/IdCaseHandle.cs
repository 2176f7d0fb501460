namespace Vexar.Core.Content;

/// <summary>Handles the identifiers of some of the classes of a family.</summary>
public interface ICaseHandle<TBase>
    where TBase : IContentModel
{
    bool CanHandle(Id<TBase> id);
    void Handle(Id<TBase> id);
}

/// <summary>Handles the identifiers of one class of a family.</summary>
public readonly record struct IdCaseHandle<TBase, TActual> : ICaseHandle<TBase>
    where TBase : IContentModel
    where TActual : TBase
{
    public readonly Type Actual;
    public readonly Action<Id<TActual>> DoHandle;

    public IdCaseHandle(Action<Id<TActual>> doHandle) => (Actual, DoHandle) = (typeof(TActual), doHandle);

    public bool CanHandle(Id<TBase> id) => Actual.IsAssignableFrom(id.Type.ValOr(null));

    public void Handle(Id<TBase> id) => DoHandle(IdCast.Cast<TBase, TActual>(id));
}

/// <summary>Handles any identifier of a family.</summary>
public readonly record struct DefaultIdCaseHandle<TBase> : ICaseHandle<TBase>
    where TBase : IContentModel
{
    public readonly Type Actual;
    public readonly Action<Id<TBase>> DoHandle;

    public DefaultIdCaseHandle(Action<Id<TBase>> doHandle) => (Actual, DoHandle) = (typeof(TBase), doHandle);

    public bool CanHandle(Id<TBase> id) => Actual.IsAssignableFrom(id.Type.ValOr(null));

    public void Handle(Id<TBase> id) => DoHandle(id);
}
