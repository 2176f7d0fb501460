namespace Vexar.Core.Tests;

/// <summary>What a finger does to a control in a test: touches it and lets go over it.</summary>
internal static class Presses
{
    public static void Press(this LocalMouseCrier crier)
    {
        crier.OnClickStart.Invoke();
        crier.OnClickConfirm.Invoke();
    }

    public static void Press(this ActionWidget action) => action._crier.Press();
}
