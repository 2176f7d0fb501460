/*
 * Draws a pawn's mana as one pip ring, which is added to the mandala when the object is built and
 * cancelled by Dispose. SetCrystals rebuilds the pips and SetCharge sets the fill, while ShowCost,
 * FollowSpent and HideCost move and scale the highlight. Each of them changes the same ring in
 * place through its token.
 */
namespace Vexar.Core.Encounter;

/// <summary>The ring of pips on a pawn's mandala: one for each crystal that its pool holds or has room for.</summary>
internal sealed class ManaRing(
    IMandala mandala,
    IConfig config,
    IContentRepo content,
    IAppResourceRepo resources,
    Action<ManaCrystal> onSelect
) : IDisposable
{
    private const float CostHighlightScale = 5;

    private readonly MandalaPipRing.Token _token = mandala.Add(
        new MandalaPipRing(
            "mana",
            priority: 1000,
            keepWhenMinimized: true,
            titleText: "",
            icon: default,
            fill: 0,
            config.RingThickness(Configs.ManaStatMandalaRingThickness),
            pips: [],
            highlightStart: 0,
            highlightEnd: 1,
            highlightScale: 0
        )
    );

    private int? _shownCost;

    private MandalaPipRing Ring => _token.Ring;

    public void SetCharge(float charge) => Ring.Fill.Set(charge);

    public void SetCrystals(Id<ManaCrystal>[] crystals, int capacity)
    {
        var empty = new MandalaPip(
            "empty",
            resources.Sprites.ManaEmpty.Id,
            resources.Prefabs.FxiManaDefaultRegenPuff.Id,
            HexStyle.Default,
            isCollected: false
        );
        // The capacity decides the count: 2 crystals with room for 5 give two crystal pips and
        // then three empty ones. Crystals past the capacity are not drawn, and a negative capacity
        // is raised to 0 because Enumerable.Range throws on a negative count.
        Ring.Pips.Set([
            .. Enumerable.Range(0, Math.Max(capacity, 0)).Select(i => i < crystals.Length ? PipOf(crystals[i]) : empty),
        ]);

        // A crystal that the content does not know still takes up its place as a collected pip,
        // with the common mana icon and no call to onSelect.
        MandalaPip PipOf(Id<ManaCrystal> id) =>
            content.TryGetOut(id, out var crystal)
                ? new(
                    crystal.KestrumName,
                    crystal.MandalaIconId,
                    crystal.RegenFxiId,
                    crystal.Style,
                    isCollected: true,
                    () => onSelect(crystal)
                )
                : empty with
                {
                    DebugName = "",
                    Icon = resources.Sprites.IconStatGroupMana.Id,
                    IsCollected = true,
                };
    }

    /// <summary>The cost marked on the ring now, if any.</summary>
    public int? ShownCost => _shownCost;

    public void ShowCost(int cost)
    {
        if (_shownCost == cost)
            return;
        _shownCost = cost;
        // A cost of 3 gives 0 and 2, the first three pips; FollowSpent(3) gives -3 and -1, the
        // same span counted from the back.
        Highlight(0, cost - 1);
        Ring.HighlightScale.Set(CostHighlightScale);
    }

    /// <summary>Keeps the highlight on the crystals just spent, which have gone to the back.</summary>
    public void FollowSpent(int cost) => Highlight(-cost, -1);

    public void HideCost(int crystalCount)
    {
        _shownCost = null;
        Highlight(0, crystalCount);
        Ring.HighlightScale.Set(0);
    }

    public void Dispose() => _token.Cancel();

    private void Highlight(int start, int end)
    {
        Ring.HighlightStart.Set(start);
        Ring.HighlightEnd.Set(end);
    }
}
