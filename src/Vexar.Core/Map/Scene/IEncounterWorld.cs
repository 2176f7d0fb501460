/*
 * Gives readers a battle's state without the means to set it; those calls are in
 * IEncounterWorldCanSet, and EncounterWorld implements both.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Map;

/// <summary>The world of a battle: its level, board, teams, pawns and deliveries.</summary>
[ResolvableAsStatic]
public interface IEncounterWorld : IWorld, IEncounterWorldKind
{
    Plane FloorPlane { get; }
    IReadable<Option<LevelAnatomy>> LevelO { get; }
    IReadable<Option<IPawnChassis>> LocalPlayerPawnO { get; }
    IBoardSpace BoardSpace { get; }
    IEncounterUserController UserController { get; }
    IEncounterTeamRegistry Teams { get; }
    IPawnRegistry Pawns { get; }
    IDeliveryRegistry Deliveries { get; }
    SubEvent OnEncounterReset { get; }
    SubEvent<EncounterTeam> OnTeamVictory { get; }
    SubEvent OnExiting { get; }

    bool TryGetLevel([NotNullWhen(true)] out LevelAnatomy? level);
    /// <summary>
    /// In EncounterWorld this is empty without a level, even though BoardSpace then still holds a
    /// placeholder chunk.
    /// </summary>
    Option<IBoardChunk> TryGetChunk(BoardChunkId id);
    Vector3 TransformPosition(Vector3 worldspacePosition);
    Quaternion TransformRotation(Quaternion worldspaceRotation);
}
