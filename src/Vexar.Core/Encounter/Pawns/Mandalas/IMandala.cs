namespace Vexar.Core.Encounter;

/// <summary>The rings and icons around a pawn that show its state. Cancelling a token takes one away.</summary>
public interface IMandala : IDisposable
{
    IEnumerable<IMandalaRing> Rings { get; }
    IEnumerable<MandalaIcon> Icons { get; }
    MandalaVisibility Visibility { get; }
    SubEvent<MandalaVisibility> OnVisibilityChanged { get; }
    SubEvent<IMandalaRing> OnRingAdded { get; }
    SubEvent<IMandalaRing> OnRingRemoved { get; }
    SubEvent<MandalaIcon> OnIconAdded { get; }
    SubEvent<MandalaIcon> OnIconRemoved { get; }
    bool IsValid { get; }

    void Show();
    void Minimize();
    void Hide();
    MandalaRing.Token Add(MandalaRing ring);
    MandalaPipRing.Token Add(MandalaPipRing ring);
    MandalaIcon.Token Add(MandalaIcon icon);
}

/// <summary>How much of a mandala is shown.</summary>
public enum MandalaVisibility
{
    Hidden,
    Minimized,
    Visible,
}

/// <summary>Whether a pawn gets a mandala at all.</summary>
public enum MandalaMode
{
    RealMandala,
    HiddenDummyMandala,
}
