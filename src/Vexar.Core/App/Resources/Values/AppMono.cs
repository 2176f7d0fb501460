namespace Vexar.Core.App;

/// <summary>A named template, as the component on its root.</summary>
public readonly record struct AppMono<T>(AssetId<T> Id, T Val) : IAppResource<T>, IPreloadable
    where T : Component
{
    public static readonly AppMono<T> Empty = new(new("", Folders.Prefab), null!);

    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();

    void IPreloadable.Preload(IAssetPool pool, int count)
    {
        pool.AddPool(Id, Val, AssetPoolLogMode.LogInvalidOrMissingIds);
        pool.PreparePool(Id, count, AssetPoolLogMode.LogValidAndMissingIds);
    }
}

/// <summary>A named list of templates.</summary>
public readonly record struct AppMonoArray<T>(AssetId<T>[] Id, T[] Val) : IAppResourceArray<T>, IPreloadable
    where T : Component
{
    public static AppMonoArray<T> Empty => default;

    public AssetId<T>[] Id
    {
        get => field ?? [];
    } = Id;
    public T[] Val
    {
        get => field ?? [];
    } = Val;
    public bool HasVal { get; } = Val is not null;

    public Option<AssetId<T>> TryGetRandomId() => Id.Length > 0 ? Id.Random().Some() : default;

    public bool TryGetRandomId(out AssetId<T> id) => TryGetRandomId().HasValOut(out id);

    public override string ToString() => this.Describe();

    void IPreloadable.Preload(IAssetPool pool, int count)
    {
        foreach (var (id, val) in Id.Zip(Val))
            ((IPreloadable)new AppMono<T>(id, val)).Preload(pool, count);
    }
}
