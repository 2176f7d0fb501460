namespace Vexar.Engine;

/// <summary>Authored data that lives outside any scene. Copies of a template share it.</summary>
public abstract class DataAsset : EngineObject, IDataKind
{
    protected DataAsset() => Name = GetType().Name;
}
