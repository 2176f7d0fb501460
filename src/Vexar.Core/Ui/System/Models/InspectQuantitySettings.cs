namespace Vexar.Core.Ui;

/// <summary>How the quantity picker of an inspect pop-up behaves.</summary>
public readonly struct InspectQuantitySettings
{
    private const int UnlimitedBundleMax = 50;

    public bool ShouldShow { get; }
    public int InitialVal { get; }
    public int Min { get; }
    public int Max { get; }
    public int Increment { get; }

    public static readonly InspectQuantitySettings Hide = new(false, 1, 1, 1, 1);

    public InspectQuantitySettings(bool shouldShow, int initialVal, int min, int max, int increment) =>
        (ShouldShow, InitialVal, Min, Max, Increment) = (shouldShow, initialVal, min, max, increment);

    /// <summary>The picker for buying a bundle: up to what its nearest limit leaves, else up to fifty.</summary>
    public InspectQuantitySettings(Option<IStoreBundle> bundleO, int initialVal)
        : this(false, initialVal, 1, UnlimitedBundleMax, 1)
    {
        if (bundleO.HasVal && bundleO.Val.TryGetMostImmediatePurchaseLimit(out var remaining, out _, out _))
            Max = remaining;
        ShouldShow = bundleO.HasVal && Max > 0;
    }

    // A sold-out bundle has Max below Min, which Math.Clamp refuses.
    public int Clamp(int val) => val < Min ? Min : Math.Min(val, Max);

    public override string ToString() =>
        $"({InitialVal}) {Min} - {Max} {Increment}step {(ShouldShow ? "Show" : "Hide")}";
}
