namespace Vexar.Core.Content;

/// <summary>Handles the identifiers of some of the classes of a family.</summary>
public interface ICaseHandle<TBase>
    where TBase : IContentModel
{
    bool CanHandle(Id<TBase> id);
    void Handle(Id<TBase> id);
}

/// <summary>Handles the identifiers of one class of a family.</summary>
public readonly record struct IdCaseHandle<TBase, TActual>(Action<Id<TActual>> DoHandle) : ICaseHandle<TBase>
    where TBase : IContentModel
    where TActual : TBase
{
    public Type Actual => typeof(TActual);

    public Action<Id<TActual>> DoHandle { get; init; } = DoHandle;

    public bool CanHandle(Id<TBase> id) => Actual.IsAssignableFrom(id.Type);

    public void Handle(Id<TBase> id) => DoHandle(IdCast.Cast<TBase, TActual>(id));
}

/// <summary>Handles any identifier of a family.</summary>
public readonly record struct DefaultIdCaseHandle<TBase>(Action<Id<TBase>> DoHandle) : ICaseHandle<TBase>
    where TBase : IContentModel
{
    public Type Actual => typeof(TBase);

    public Action<Id<TBase>> DoHandle { get; init; } = DoHandle;

    public bool CanHandle(Id<TBase> id) => Actual.IsAssignableFrom(id.Type);

    public void Handle(Id<TBase> id) => DoHandle(id);
}
