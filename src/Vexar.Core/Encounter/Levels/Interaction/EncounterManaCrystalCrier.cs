namespace Vexar.Core.Encounter;

/// <summary>The part of a mana crystal that can be picked.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class EncounterManaCrystalCrier : BakedBehaviour
{
    [BakeLocal]
    internal EncounterSelectableCrier _selectableCrier = null!;

    public EncounterSelectableCrier SelectableCrier => _selectableCrier;
}
