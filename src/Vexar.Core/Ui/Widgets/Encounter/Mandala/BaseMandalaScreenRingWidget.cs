namespace Vexar.Core.Ui;

/// <summary>One ring of the player's mandala, unrolled into a band on the screen. Its height is its share of the whole.</summary>
public abstract class BaseMandalaScreenRingWidget : MControllerBehaviour<BaseMandalaScreenRingWidget.Model>
{
    /// <summary>The ring's identifier while one is bound, by which the mandala finds the band of a ring it loses.</summary>
    public Guid Id;

    /// <summary>The ring's inner edge within the whole mandala. A size past the whole maps past its edge.</summary>
    public virtual float RealInner => Along(M.Ring.NormalizedSizeYMin.Now);

    /// <summary>The ring's outer edge within the whole mandala.</summary>
    public virtual float RealOuter => Along(M.Ring.NormalizedSizeYMax.Now);

    public override void Set(Model m)
    {
        base.Set(m);
        Id = m.Ring.Id;
    }

    protected override void DisposeM()
    {
        Id = Guid.Empty;
        base.DisposeM();
    }

    private float Along(float normalized) => M.TotalYMin + (M.TotalYMax - M.TotalYMin) * normalized;

    /// <summary>
    /// A ring, the mandala's visibility when the widget was made, the widths while visible and minimized, and the range
    /// onto which its normalized edges are mapped.
    /// </summary>
    public readonly record struct Model : IFlowModel
    {
        public readonly IMandalaRing Ring;
        public readonly MandalaVisibility InitialVisibility;
        public readonly float BaseXSize;
        public readonly float MinimizedXSize;
        public readonly float TotalYMin;
        public readonly float TotalYMax;

        public Model(
            IMandalaRing ring,
            MandalaVisibility initialVisibility,
            float baseXSize,
            float minimizedXSize,
            float totalYMin,
            float totalYMax
        )
        {
            Ring = ring;
            InitialVisibility = initialVisibility;
            BaseXSize = baseXSize;
            MinimizedXSize = minimizedXSize;
            TotalYMin = totalYMin;
            TotalYMax = totalYMax;
        }
    }
}
