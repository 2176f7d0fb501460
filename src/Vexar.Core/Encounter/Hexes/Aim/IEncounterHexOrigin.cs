namespace Vexar.Core.Encounter;

/// <summary>One way of finding where a hex starts or lands.</summary>
[SerializationRequiresSpecifiedType]
public interface IEncounterHexOrigin
{
    bool RequiresOutroConfirmation { get; }
    bool RequiresRaycastInputConfirmation { get; }

    HexAimState Get(ResolveAimContext c);

    /// <summary>A frozen reference to the place found.</summary>
    ITref GetTref(ResolveAimContext c);

    /// <summary>Moves the reference to the place found, and tells whether there was one.</summary>
    bool TryResolveTref(AdHocTref originTref, ResolveAimContext c);
}
