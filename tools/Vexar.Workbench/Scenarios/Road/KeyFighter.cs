/*
 * Fights a battle through pointer and key presses, reading the encounter world only to decide what
 * to press. Win does nothing unless a level is loaded, its current node is a combat node and
 * combat is active. Each pass puts lessons away, targets the first living baddy, then casts or
 * takes one step towards mana. No target or crystal is carried into the next pass, so each choice
 * follows the board as it stands.
 */
using Vexar.Core.App;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Engine;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Wins a battle by pointer and keys: taps each creature, walks onto mana with W, A, S and D, and casts with 1.</summary>
internal sealed class KeyFighter(ScenarioRun run)
{
    private static readonly Target Lesson = MapTrip.GotIt;

    public IEncounterWorld World => run.Game.Get<IEncounterWorld>();
    public LevelGraph Graph => World.LevelO.Now.Val.Graph;
    public IPawnChassis Player => World.LocalPlayerPawnO.Now.Val;
    public bool HasLevel => World.LevelO.Now.HasVal;
    public bool IsFighting => HasLevel && Graph.CurrentNode is CombatEfgNode && Graph.IsCombatActive.Now;
    private BoardPos Place => Player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;

    public void WaitForFight() =>
        run.WaitUntil(() => HasLevel && Graph.CurrentNode is CombatEfgNode, 90, "the fight to start");

    /// <summary>Fights until the battle is over, or the time runs out.</summary>
    public void Win(float mostSeconds = 180)
    {
        var framesLeft = run.Host.FramesIn(mostSeconds);
        while (IsFighting && framesLeft-- > 0)
        {
            DismissLessons();
            var baddy = World
                .Teams.BaddyTeam.Pawns.Where(pawn => pawn.Stats.Is(CommonStat.IsAlive, Bool.True))
                .FirstOrDefault();
            if (baddy is null)
                break;
            // Pressed only when the target differs, so a baddy already targeted costs no press or
            // steps.
            if (
                Player.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target
                != baddy.GetRefSome()
            )
            {
                run.Player.PressInWorld(baddy.Anatomy.CenterOfMass.Position);
                run.Step(2);
            }
            var hex = Player.Stats.Get(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty).Content[0].HexController;
            // With mana in hand but no prime possible yet, neither branch runs, and the pass only
            // waits.
            if (!hex.Mana.HasManaForPrime)
                CollectMana();
            else if (hex.CanPrimeIntro)
            {
                run.Player.Tap(Key.Digit1);
                run.StepFor(1.5f);
            }
            run.StepFor(0.3f);
        }
    }

    public void DismissLessons()
    {
        while (run.Player.Sees(Lesson))
        {
            run.Player.Press(Lesson);
            run.StepFor(0.5f);
        }
    }

    /// <summary>
    /// Takes at most one step; Win calls again while mana is short.
    /// </summary>
    private void CollectMana()
    {
        // Only crystals in the player's row or a lower-numbered one count, nearest by lanes plus
        // rows. The cast to a nullable makes an empty search give null, not a default cell.
        var crystal = World
            .Pawns.GetAll()
            .Where(pawn => pawn.Stats.Has(RuntimeStat.ContainsManaCrystal))
            .Select(pawn => pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos)
            .Where(cell => cell.Row <= Place.Row)
            .OrderBy(cell => Math.Abs(cell.Lane - Place.Lane) + Math.Abs(cell.Row - Place.Row))
            .Cast<BoardPos?>()
            .FirstOrDefault();
        if (crystal is not { } goal || goal == Place)
            return;
        var here = Place;
        var face = Player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Face;
        // Lanes are closed before rows. From lane 2 to 4, a right-hand cell in lane 3 is closer,
        // so D; facing so that right is lane 1, A.
        var key =
            goal.Lane != here.Lane ? (Closer(here.GetRight(face).Lane, here.Lane, goal.Lane) ? Key.D : Key.A)
            : Closer(here.GetForward(face).Row, here.Row, goal.Row) ? Key.W
            : Key.S;
        run.Player.Tap(key);
        for (var frames = run.Host.FramesIn(1.5f); Place == here && IsFighting && frames > 0; frames--)
            run.Step();
    }

    private static bool Closer(int next, int now, int goal) => Math.Abs(goal - next) < Math.Abs(goal - now);
}
