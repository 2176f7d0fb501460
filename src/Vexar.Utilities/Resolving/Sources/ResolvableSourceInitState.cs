namespace Vexar.Utilities;

/// <summary>How far a source has come in starting its systems.</summary>
public enum ResolvableSourceInitState
{
    Uninitialized = 0,
    SourceInit = 1,
    SystemInitFirstPass = 2,
    SystemInitSecondPass = 3,
    Ready = 5,
}
