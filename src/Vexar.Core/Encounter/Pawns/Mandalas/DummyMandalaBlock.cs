/*
 * Fills the place of a mandala without showing one: it accepts rings and icons but stores none,
 * stays hidden whatever is called, and raises none of its events.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps and shows nothing.</summary>
public sealed class DummyMandalaBlock : IMandala
{
    public IEnumerable<IMandalaRing> Rings => [];
    public IEnumerable<MandalaIcon> Icons => [];
    public MandalaVisibility Visibility => MandalaVisibility.Hidden;
    public SubEvent<MandalaVisibility> OnVisibilityChanged { get; } = new();
    public SubEvent<IMandalaRing> OnRingAdded { get; } = new();
    public SubEvent<IMandalaRing> OnRingRemoved { get; } = new();
    public SubEvent<MandalaIcon> OnIconAdded { get; } = new();
    public SubEvent<MandalaIcon> OnIconRemoved { get; } = new();
    public bool IsValid => false;

    public void Show() { }

    public void Minimize() { }

    public void Hide() { }

    /// <summary>
    /// The null cancel action leaves nothing to undo, since the ring was not stored; the token
    /// still hands the ring back, so its bindables can be set as usual.
    /// </summary>
    public MandalaRing.Token Add(MandalaRing ring) => new(null, ring);

    public MandalaPipRing.Token Add(MandalaPipRing ring) => new(null, ring);

    public MandalaIcon.Token Add(MandalaIcon icon) => new(null, icon);

    public void Dispose() { }
}
