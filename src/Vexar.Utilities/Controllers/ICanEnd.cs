namespace Vexar.Utilities;

/// <summary>Something that runs until it is told to end.</summary>
public interface ICanEnd
{
    void End();
}
