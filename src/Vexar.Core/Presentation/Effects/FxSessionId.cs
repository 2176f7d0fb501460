namespace Vexar.Core.Presentation;

/// <summary>Tells one use of a pooled effect from the next.</summary>
public readonly record struct FxSessionId(int Int)
{
    public override string ToString() => GetType().FullName!;

    public static readonly FxSessionId Unused = new(int.MinValue);

    public override int GetHashCode() => Int.GetHashCode();
}
