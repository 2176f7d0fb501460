using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

/// <summary>The stand-ins that every bodiless pawn, prop and pin shares for the whole process.</summary>
public sealed class StandInTests
{
    // Each listens to a shared stand-in's event with a listener that holds the given object, and never lets it go, as
    // the listeners of a game that has shut down do.
    private static readonly Dictionary<string, Action<object>> Listeners = new()
    {
        ["a prop's animator"] = held => PropDummyAnim.Empty.OnEmoteIntro.Subscribe(_ => GC.KeepAlive(held)),
        ["a prop's animator's crier"] = held =>
            PropDummyAnim.Empty.AnimEventCrier.OnFootstep.Subscribe(_ => GC.KeepAlive(held)),
        ["a pawn's animator"] = held => PawnDummyAnim.Empty.OnDeath.Subscribe(() => GC.KeepAlive(held)),
        ["a pawn's equipment"] = held => DummyPawnEquip.Empty.OnEquipStateChanged.Subscribe(_ => GC.KeepAlive(held)),
        ["the world outside battles"] = held =>
            VirtualEncounterWorld.Empty.OnEncounterReset.Subscribe(() => GC.KeepAlive(held)),
        ["a pin's challenge"] = held =>
            DummyPinChallengeHandler.Empty.OnChallengeRatingChanged.Subscribe(_ => GC.KeepAlive(held)),
        ["a pin's props"] = held => DummyPinPropLibrary.Empty.OnPropAdded.Subscribe(_ => GC.KeepAlive(held)),
        ["a pin's pawns"] = held => DummyPinPawnLibrary.Empty.OnPawnAdded.Subscribe(_ => GC.KeepAlive(held)),
    };

    public static TheoryData<string> StandIns => [.. Listeners.Keys];

    [Theory]
    [MemberData(nameof(StandIns))]
    public void AStandInHoldsNoListenerThatWasNeverLetGo(string standIn)
    {
        var held = Listen(standIn);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(held.TryGetTarget(out _), $"{standIn} still holds its listener");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> Listen(string standIn)
    {
        var held = new object();
        Listeners[standIn](held);
        return new(held);
    }
}
