using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Dresses a developer's character for a fight the way the settings screen and the inventory do it: the server grants
/// the level and the items, the mannequin equips them, and the server is told of the new slots.
/// </summary>
internal sealed class Outfitter(ScenarioRun run, BattleTrip trip)
{
    private ICharacter Character => trip.Character;

    /// <summary>Starts the game logged in as a developer, whom the server lets change their own character.</summary>
    public void LogIn() =>
        run.Game.StartLoggedIn(
            new(BattleTrip.Tester, Game.Password)
            {
                Username = BattleTrip.TesterName,
                IsOnboarded = true,
                Roles = [UserRole.Dev, UserRole.Tester],
            }
        );

    public void SetLevel(int level)
    {
        var done = false;
        run.Game.Get<ICharacterApi>()
            .DevSetCharacterXpLevel(
                Character,
                default,
                level.Some(),
                new FailableRequest<CharacterLevelXpState>(_ => done = true, Fail)
            );
        // Frames wait for the server's answer, so it comes in the frame after the call.
        run.WaitUntil(() => done, 20, $"the server to make the character level {level}");
        run.ExpectEqual(level, Character.Stats.Level);
    }

    public void Give(IEnumerable<InventoryItem> items)
    {
        var done = false;
        IItemAndQuantity[] stacks = [.. items.Select(item => new ItemAndQuantity(item.IdAsInventoryItem, 1))];
        run.Game.Get<ICharacterInventoryApi>()
            .DevDeltaItems(stacks, Character.Inventory, new FailableRequest(() => done = true, Fail));
        // Answered in the frame after the call, as every call of the server's is.
        run.WaitUntil(() => done, 20, "the server to grant the items");
    }

    /// <summary>Puts each item in its slot, empties the rest of the slots named, and tells the server.</summary>
    public void Equip(IReadOnlyList<IMannequinSlot> slots, IReadOnlyList<InventoryItem> items)
    {
        var mannequin = Character.Mannequin;
        for (var i = 0; i < slots.Count; i++)
            mannequin.Equip(i < items.Count ? items[i].IdAsInventoryItem.Some() : default, slots[i]);
        for (var i = 0; i < items.Count; i++)
            run.Expect(mannequin.IsEquipped(items[i].IdAsInventoryItem), $"{items[i].KestrumName} to be equipped");
        var done = false;
        run.Game.Get<ICharacterMannequinApi>()
            .SyncAndCleanDirtyChanges(mannequin, new FailableRequest(() => done = true, Fail));
        // One call for all the changed slots, answered in the frame after it is sent.
        run.WaitUntil(() => done, 20, "the server to take the new slots");
        run.Expect(!mannequin.IsDirty, "the server to hold what is equipped");
    }

    /// <summary>Leaves the fight by the battle screen's exit, and waits until the main scene has the player back.</summary>
    public void Flee()
    {
        trip.PressExitAndFlee();
        // The level unloads in slices of each frame's work, in order, as the map loads back: the same frames on any
        // seed.
        run.WaitUntil(() => !trip.World.LevelO.Now.HasVal, 60, "the level to go");
        run.WaitUntil(() => run.Game.Main.LastEncounterReturn.HasVal, 60, "the way back from the encounter");
        run.Player.WaitUntilGone(Target.With<PopUpLoadingViewController>());
        run.StepFor(1);
    }

    private void Fail(VexarException failure) => run.Expect(false, $"the server to agree, it said {failure}");
}

/// <summary>
/// What a fight may leave in the game after it, counted in the main scene before and after. The map's own motes come
/// and go with the weather and the hour, so only effects elsewhere count. Listeners are those of the services that a
/// fight's pawns and rules subscribe to: the encounter clock's ticks, the notifications and the weather. Whatever
/// waits on the clock's pauses comes and goes with the main scene's pools, so it is left out.
/// </summary>
internal readonly record struct Leftovers(
    int Pawns,
    int Deliveries,
    int Effects,
    int PipeNodes,
    int HexButtons,
    int Listeners
)
{
    /// <summary>Counts once the map has shown its pins and its creatures, as it does again after each fight.</summary>
    public static Leftovers Settled(ScenarioRun run)
    {
        // The server pushes the pins around the player as the map opens, held to the frame like any answer, and the
        // creatures' bodies come from their pools in the frames after.
        run.WaitUntil(() => run.Game.PinUpdates > 0 && Scenes.FindAll<IPawnChassis>().Length > 0, 30, "the map's pins");
        run.StepFor(3);
        return Count(run);
    }

    public static Leftovers Count(ScenarioRun run) =>
        new(
            Scenes.FindAll<IPawnChassis>().Length,
            Scenes.FindAll<IDeliveryChassis>().Length,
            Scenes.FindAll<FxMono>().Count(fx => fx.SceneObject.Scene?.Name != MapSceneFactorySystem.MapSceneName),
            ((EncounterReraririSystem)run.Game.Get<IEncounterRerariri>()).NodeCount,
            Scenes.FindAll<EncounterHexWidget>().Length,
            CountListeners(run)
        );

    private static int CountListeners(ScenarioRun run)
    {
        var clock = run.Game.Get<IEncounterClock>();
        return Holdings.SubscribersOf(clock.OnTick)
            + Holdings.SubscribersOf(run.Game.Get<IVexarNotifications>().OnNewNotification)
            + Holdings.SubscribersOf(run.Game.Get<IWeather>().OnWeatherStateChange);
    }
}
