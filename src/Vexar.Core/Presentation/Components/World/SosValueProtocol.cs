namespace Vexar.Core.Presentation;

/// <summary>Whether a camera draws with the world's value of a shader global or with its own.</summary>
public enum SosValueProtocol
{
    UseExistingValue,
    OverwriteValue,
}
