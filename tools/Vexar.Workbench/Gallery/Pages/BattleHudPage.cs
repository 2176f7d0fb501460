/*
 * Sets up a small battle with one player and one baddy, lays the fight's views over it, and takes
 * three pictures as the state changes: ready, hurt and short of mana, and choosing a consumable.
 * One UI object is shared: it is given to the battle's systems and later shows the views. The
 * views read the same player whose stats the page then overwrites, so that player must be spawned
 * before any view is made, and time must be stepped after each change before the picture.
 */
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>A fight's gauges, hex bar and feed over a player with three hexes: whole, then short of mana.</summary>
internal sealed class BattleHudPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        IUi ui = new UiSystem();
        var systems = BattleInterface.Systems(ui);
        // Single throws unless the systems hold exactly one camera master, which is the one that
        // drives the view set up below.
        var cameras = systems.OfType<CamMaster>().Single();
        var stage = new BattleStage(run.Host, systems) { ProcessMode = BattleStage.WithDefaults };
        BattleInterface.Start();
        var world = stage.Assets.World;
        world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(45, 70, 0);
        world.Model("floor", m => m.Ground(new(60), 3, Hues.Iron));
        cameras.SetSceneCamsActive(true);
        cameras.Main.Camera.UsesPostProcessing = false;
        world.Child<VirtualCamera>("view").At(-5, 4, 0).Turned(25, 90, 0);

        // The mandala over a body draws no pips; the player's mana is on the screen's gauges instead.
        run.ExpectError("RadialMandala::OnRingAdded cannot handle mandala ring");
        // The three hexes cost 2, 3 and 5, so that one level of mana can tell them apart. The
        // consumables are taken from the content, three of each kind, so new ones turn up here by
        // themselves.
        var player = stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasHealthRuleModel(),
            new HasMandalaRuleModel(),
            new RevealsMandalaRuleModel(),
            new HasManaRuleModel([Crystal("default"), Crystal("fire"), Crystal("moon")], 4, 1),
            new HasHexLoadoutRuleModel(
                [],
                [Hex("Mend", 2), Hex("Fireball", 3), Hex("Frost", 5)],
                [
                    .. stage
                        .Content.GetAll<ConsumableHexItem>()
                        .Select(potion => new ItemInInventory<ConsumableHexItem>(potion.Id, 3)),
                ]
            )
        );
        stage.SpawnBaddy();
        var views = stage.Assets.Resources.Views;
        ui.Do(views.EncounterLocalPawnMandala, new EncounterLocalPawnMandalaViewController.Model(player));
        ui.Do(views.EncounterNotificationFeed, new EncounterNotificationFeedViewController.Model());
        ui.Do(
            views.EncounterLocalPawnHexes,
            new EncounterLocalPawnHexesViewController.Model(
                player,
                true,
                true,
                false,
                request => request.Respond(),
                () => { },
                () => { },
                _ => { },
                () => { },
                _ => { },
                _ => { },
                () => { }
            )
        );
        // Each hex has gathered a charge by now, and the mana is full: all three can be cast.
        run.Host.StepFor(5);
        run.Shot("ready");

        // A charge of 1 is below the cheapest hex, which costs 2, so none of the three can be paid
        // for. The copy changes the charge alone and keeps the rest of the pool as it was.
        player.Stats.Set(RuntimeStat.ManaPool, player.Stats.Get(RuntimeStat.ManaPool).Val with { CurrentCharge = 1 });
        // The gauge should read 18 out of 100 in the next picture.
        player.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(18, 100));
        stage.Do(
            new VexarKillFeedNotification("Imp", "Ash", Sprites.Get("skull").Some(), Palette.ScaryRed, default, null)
        );
        run.Host.StepFor(1.5f);
        run.Shot("hurt-and-short-of-mana");

        // The hexes view is not ended first; the consumables are added to the same UI.
        ui.Do(
            views.EncounterLocalPawnConsumables,
            new EncounterLocalPawnConsumablesViewController.Model(
                player,
                _ => { },
                (_, _) => { },
                _ => { },
                () => { },
                () => { },
                new UiGoBack(UiGoBackIconStyle.GoBack, request => request.Respond())
            )
        );
        run.Host.StepFor(1);
        run.Shot("consumables");
    }

    private static Id<ManaCrystal> Crystal(string name) => ContentShorthand.IdOf<ManaCrystal>(name);

    /// <summary>
    /// Makes a hex from code instead of content, paired with the config that carries its shown
    /// title. With a recharge time of 4, the 5 stepped before the first picture cover one recharge
    /// but not the two that would take 8. The payload is the same small heal for all titles, since
    /// only title and cost matter to the bar.
    /// </summary>
    private static (HexRuleModel, HexInstanceConfig) Hex(string title, int cost) =>
        (
            new BasicSelfHexModel
            {
                KestrumName = title.ToSnakeCase(),
                CastTime = 0.8f,
                ManaCost = cost,
                MaxCharges = 2,
                CooldownRechargeTime = 4,
                Origins = [AtSenderOrigin.PrimaryDeliveryOrigin],
                Targets = [AtSenderOrigin.BoardSpace],
                Payload =
                [
                    HealImpulse.Default with
                    {
                        HealAmount = 10,
                        Protocol = HealImpulse.HealProtocol.FlatAmount,
                    },
                ],
            },
            HexInstanceConfig.GetPlayerInnate(
                new InnateHexItem { Localization = new(title.ToPreResolvedLocId(), LocId.Missing) },
                0
            )
        );
}
