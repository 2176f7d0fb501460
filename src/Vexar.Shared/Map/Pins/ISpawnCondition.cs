namespace Vexar.Core.Map;

/// <summary>A circumstance that makes a local pin more or less likely.</summary>
[SerializationRequiresSpecifiedType]
public interface ISpawnCondition;
