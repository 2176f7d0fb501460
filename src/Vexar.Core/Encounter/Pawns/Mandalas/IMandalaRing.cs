namespace Vexar.Core.Encounter;

/// <summary>What every kind of ring has. Rings of lower priority lie further in.</summary>
public interface IMandalaRing
{
    Guid Id { get; }
    string DebugName { get; }
    int Priority { get; }
    bool KeepWhenMinimized { get; }
    Bindable<string> TitleText { get; }
    Bindable<Option<Sprite>> Icon { get; }
    Bindable<float> RelativeThickness { get; }

    /// <summary>The ring's inner edge, from 0 to 1 across the mandala. Only the mandala writes the edges.</summary>
    Bindable<float> NormalizedSizeYMin { get; }
    Bindable<float> NormalizedSizeYMax { get; }
}
