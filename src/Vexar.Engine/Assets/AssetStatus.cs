namespace Vexar.Engine;

/// <summary>How a request to the asset service stands.</summary>
public enum AssetStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
