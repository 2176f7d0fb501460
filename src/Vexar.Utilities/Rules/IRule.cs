namespace Vexar.Utilities;

/// <summary>A piece of behaviour attached to a chassis. Disposing it releases all that it registered.</summary>
public interface IRule : IDisposable
{
    /// <summary>Describes the rule's model, for logs and debug views.</summary>
    string GetModelStr();
}
