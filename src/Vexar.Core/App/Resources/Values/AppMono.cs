using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A named template, as the component on its root.</summary>
public readonly record struct AppMono<T>(AssetId<T> Id, T? Val) : IAppResource<T>
    where T : Component
{
    public static readonly AppMono<T> Empty = new(new("", Folders.Prefab.Some()), null);

    public AssetId<T> Id { get; } = Id;
    public T? Val { get; } = Val;

    [MemberNotNullWhen(true, nameof(Val))]
    public bool HasVal { get; } = Val.Exists();

    public override string ToString() => this.Describe();
}

/// <summary>A named list of templates.</summary>
public readonly record struct AppMonoArray<T>(AssetId<T>[] Id, T[]? Val) : IAppResourceArray<T>
    where T : Component
{
    public static readonly AppMonoArray<T> Empty = default;

    // A record left at its default value, as Empty and every list not yet installed are, holds no list at all: it
    // reads as one with no identifiers.
    public AssetId<T>[] Id
    {
        get => field ?? [];
    } = Id;
    public T[]? Val { get; } = Val;
    public bool HasVal { get; } = Val is not null;

    public bool TryGetRandomVal([MaybeNullWhen(false)] out T val) => AppResourceExtensions.DrawRandom(Val, out val);

    public Option<T> TryGetRandomVal() => AppResourceExtensions.DrawRandom(Val);

    public Option<AssetId<T>> TryGetRandomId() => Id.Length > 0 ? Id.Random().Some() : default;

    public bool TryGetRandomId(out AssetId<T> id) => TryGetRandomId().HasValOut(out id);

    public override string ToString() => this.Describe();
}
