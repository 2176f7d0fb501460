namespace Vexar.Server;

/// <summary>Who may call a route.</summary>
internal enum Access
{
    Anyone,
    Player,

    /// <summary>Testers and developers.</summary>
    Tester,
    Developer,
}
