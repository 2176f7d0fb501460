using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;
using static Vexar.Workbench.MannequinSteps;

namespace Vexar.Workbench;

/// <summary>
/// Profile from the eye: a wand dragged onto the wand slot and back, a charm put on, an item above the character's
/// level refused, a fight refused while no attack hex is on, a body shaped, and after a restart the same loadout and body,
/// and the loadout then wins a fight. The profile, the costume tab and the body's screen each leave the figure in sight,
/// with no other pin or creature in its picture.
/// </summary>
internal sealed class EquipmentScenario : Scenario
{
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();

    public override string Summary =>
        "Drags a wand onto its slot and back, puts on a charm, is refused gear above its level, and keeps the loadout.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var outfitter = new Outfitter(run, trip);
        var map = new MapTrip(run);
        var relay = run.Game.UseFaultyRelay();
        run.Game.StartLoggedIn(
            new("dresser@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        var content = run.Game.Get<IContentRepo>();
        var thornwood = content.GetAll<Equipment>().Single(item => item.KestrumName == "Thornwood Wand");
        var starfall = content.GetAll<Equipment>().Single(item => item.KestrumName == "Starfall Wand");
        var charm = content.GetAll<Charm>().OrderBy(item => item.KestrumName).First(item => item.LevelRequirement <= 4);
        var bulwark = content
            .GetAll<InnateHexItem>()
            .Single(hex => hex.Id.Value == ContentShorthand.NumberOf("bulwark"));
        outfitter.SetLevel(CharmSlot.First.RequiredLevel);
        outfitter.Give([thornwood, starfall, charm, bulwark]);
        var mannequin = trip.Character.Mannequin;
        var startingWand = mannequin.Get((IMannequinSlot)GearSlot.Wand);
        run.Expect(startingWand.HasVal, "a wand to start with");

        OpenFromEye(run);
        run.Shot("mannequin");
        FigureInSight(
            run,
            Scenes.FindAll<PlayerMannequinViewController>().Single(view => view.Id.HasVal),
            "the profile"
        );
        InspectTheSpark(run);
        InspectTheWand(run);

        OpenTab(run, GearSlot.Wand, GearTab);
        var attackBefore = AttackText();
        DragOntoSlot(run, thornwood.IdAsInventoryItem, GearSlot.Wand, compare: true);
        // The drop fills the slot at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)GearSlot.Wand) == thornwood.IdAsInventoryItem.Some(),
            5,
            "the new wand in its slot"
        );
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the new slot");
        run.StepFor(1);
        var attackWithThornwood = AttackText();
        run.Expect(attackWithThornwood != attackBefore, $"the attack row to change from {attackBefore}");
        run.Shot("gear-after-swap");

        DragOntoSlot(run, startingWand.Val, GearSlot.Wand, compare: false);
        // As for the new wand: in its slot at once, and the change answered the frame after.
        run.WaitUntil(() => mannequin.Get((IMannequinSlot)GearSlot.Wand) == startingWand, 5, "the first wand back");
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take it back");
        run.StepFor(1);
        run.Expect(AttackText() != attackWithThornwood, $"the attack row to change back from {attackWithThornwood}");

        foreach (var fault in (Fault[])[Fault.Unavailable, Fault.Refused])
            LostSlotChange(run, relay, fault, thornwood.IdAsInventoryItem, startingWand);
        AnswerLost(run, relay, thornwood.IdAsInventoryItem);
        DragOntoSlot(run, startingWand.Val, GearSlot.Wand, compare: false);
        // The drop fills the slot at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)GearSlot.Wand) == startingWand,
            5,
            "the first wand back again"
        );
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take it back again");

        Refused(run, starfall.IdAsInventoryItem);
        run.Expect(
            mannequin.Get((IMannequinSlot)GearSlot.Wand) == startingWand,
            "the wand slot untouched by the refusal"
        );

        BackToMannequin(run, GearTab);
        OpenTab(run, CharmSlot.First, CharmTab);
        DragOntoSlot(run, charm.IdAsInventoryItem, CharmSlot.First, compare: false);
        // The drop fills the slot at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)CharmSlot.First) == charm.IdAsInventoryItem.Some(),
            5,
            "the charm in its slot"
        );
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the charm");
        run.Shot("charms");
        BackToMannequin(run, CharmTab);
        var shaped = ShapeTheBody(run);
        var hexTab = Target.With<PlayerEquipInnateHexesViewController>(view => view.Id.HasVal);
        OpenTab(run, InnateHexSlot.First, hexTab);
        Unarmed(run, map, trip, hexTab, bulwark.IdAsInventoryItem);
        BackToMannequin(run, hexTab);
        var costumeTab = Target.With<PlayerEquipCostumeViewController>(view => view.Id.HasVal);
        run.Player.Press("Costume");
        run.Player.WaitFor(costumeTab);
        run.StepFor(2);
        run.Shot("equip-costume");
        FigureInSight(
            run,
            Scenes.FindAll<PlayerEquipCostumeViewController>().Single(view => view.Id.HasVal),
            "the costume tab"
        );
        BackToMannequin(run, costumeTab);

        run.Game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => run.Game.IsLoggedIn);
        map.WaitForMap();
        mannequin = trip.Character.Mannequin;
        run.ExpectEqual(startingWand, mannequin.Get((IMannequinSlot)GearSlot.Wand));
        run.ExpectEqual(charm.IdAsInventoryItem.Some(), mannequin.Get((IMannequinSlot)CharmSlot.First));
        var reshaped = ShapeOf(trip.Character.Body);
        run.ExpectEqual((shaped.Hips, shaped.DermisDye), (reshaped.Hips, reshaped.DermisDye));
        Win(run, map, trip, charm);
    }

    // The body's screen opens from the mannequin with a row for each slider, and goes back to it. A slider and a colour
    // moved there reach the server once the rows are still.
    private static CharacterCustomizationModel ShapeTheBody(ScenarioRun run)
    {
        var body = Target.With<PlayerBodyCustomizationViewController>(view => view.Id.HasVal);
        var shape = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Body;
        run.Player.Press("Body");
        run.Player.WaitFor(body);
        run.StepFor(1.5f);
        var view = Scenes.FindAll<PlayerBodyCustomizationViewController>().Single(view => view.Id.HasVal);
        run.Expect(view.Scroller._fabsByContentI.Keys.Count > 0, "a row for the body's sliders");
        var (hips, tone) = (
            shape.GetSliderValOrDefault(BodyCustomization.Hips),
            shape.GetColorValOrDefault(BodyCustomization.DermisColor)
        );
        Slide(run, "Hips", 200);
        run.Expect(shape.GetSliderValOrDefault(BodyCustomization.Hips) > hips, "the hips to follow their slider");
        run.Shot("body");
        // The figure that the rows shape stands in sight above them.
        FigureInSight(run, view, "the body's screen");
        run.Player.Press(((Target)"Skin").Within(body));
        run.StepFor(1);
        Slide(run, "Tone Hue", 150);
        run.Expect(shape.GetColorValOrDefault(BodyCustomization.DermisColor) != tone, "the tone to follow its hue");
        run.Shot("body-skin");
        // A moment after the rows come to rest the body is sent, the screen still open: a player who closes the window
        // here, and so never leaves the screen, loses nothing.
        run.WaitUntil(() => !shape.GetUnkeptRecord().HasVal, 20, "the server to keep the body");
        run.Expect(run.Player.Sees(body), "the body's screen still open");
        run.Player.Press(Target.With<BackWidget>().Within(body));
        run.Player.WaitFor(Mannequin);
        run.StepFor(1);
        return ShapeOf(shape);
    }

    // Each screen that dresses or shapes the character leaves its figure in the camera's sight: nothing that the screen
    // draws lies over its feet, its middle or its head, and no other pin or creature stands in its picture.
    private static void FigureInSight(ScenarioRun run, Component view, string screen)
    {
        var player = run.Game.Get<IMapWorld>().LocalPlayerPinO.Val;
        var pin = player.AsTref.Position;
        FigureAlone(run, player.Transform.Val, player.LookFocus.Position, screen);
        foreach (var height in (float[])[0.4f, 1, 1.6f])
        {
            var pixel = Camera.Main!.WorldToScreen(pin + height * Vector3.UnitY).AsVector2();
            var over = view.GetAllInChildren<Graphic>()
                .Where(drawn => drawn.IsLive && drawn.Color.A >= 0.05f && drawn.UiTransform.ContainsScreenPoint(pixel))
                .Select(drawn => drawn.UiTransform.Name);
            run.Trace($"{screen}: the figure {height} up at {pixel}");
            run.Expect(
                !over.Any(),
                $"{screen}: the figure {height} up in sight at {pixel}, not under {string.Join(", ", over)}"
            );
        }
    }

    // Every pin and creature that stands well inside the figure's picture has faded away. One at its edges may be on
    // its way in or out as the camera sways, and is left out of the count.
    private static void FigureAlone(ScenarioRun run, Transform own, Vector3 figure, string screen)
    {
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var shapes = Scenes
            .FindAll<Collider>()
            .Where(shape =>
                shape.IsLive
                && LayerTable.InMask(shape.SceneObject.Layer, LayerTable.Mask("map_pins", "encounter_pawn_geometry"))
            )
            .Where(shape => !shape.Transform.IsWithin(own))
            .Where(shape =>
                camera.WorldToViewport(shape.Bounds.Center) is var at
                && at.X is > 0.15f and < 0.85f
                && at.Y is > 0.15f and < 0.85f
                && at.Z > 0
                && Vector3.Distance(shape.Bounds.Center, eye) < Vector3.Distance(figure, eye) + PinSight.FigureRoom - 2
            );
        var seen = new HashSet<SceneObject>();
        foreach (var shape in shapes)
        {
            var body =
                shape.Transform.GetInParents<PawnChassis>()?.SceneObject
                ?? shape.Transform.GetInParents<PinChassis>()?.SceneObject;
            if (body is null || !seen.Add(body))
                continue;
            var shown = body.GetAllInChildren<Renderer>()
                .Where(part =>
                    part.IsLive && (part.Get<InstanceBlock>() is not { } block || SightFade.Shown(block) > 0.01f)
                )
                .Select(part => part.Name)
                .ToList();
            run.Expect(
                shown.Count == 0,
                $"{screen}: {body.Name} out of the figure's picture, not showing {string.Join(", ", shown)}"
            );
        }
        run.Trace($"{screen}: {seen.Count} pins and creatures out of the figure's picture");
    }

    // The rows lie under the figure, so a later one is wheeled into reach first.
    private static void Slide(ScenarioRun run, string row, float distance)
    {
        var slider = Target.With<Slider>().Within(Target.With<SettingsSliderIntWidget>(slider => slider.Title == row));
        run.Player.ScrollTo(
            slider,
            Target
                .With<VirtualScrollerBehaviour>()
                .Within(Target.With<PlayerBodyCustomizationViewController>(view => view.Id.HasVal))
        );
        run.Player.Drag(slider, new(distance, 0));
    }

    private static void ExpectNoFight(
        ScenarioRun run,
        MapTrip map,
        BattleTrip trip,
        PinInstanceId pinId,
        string when
    ) =>
        run.Expect(
            map.Flow.IsOpen
                && !trip.World.LevelO.Now.HasVal
                && run.Game.Get<IPinDataRegistry>().GetPinState(pinId) == PinDataState.KnownAndAlive,
            $"no fight without an attack hex {when}: the map open, no level, and the imp not taken up"
        );

    private static CharacterCustomizationModel ShapeOf(IBodyCustomization body) =>
        new()
        {
            Hips = body.GetSliderValOrDefault(BodyCustomization.Hips),
            DermisDye = body.GetColorValOrDefault(BodyCustomization.DermisColor),
        };

    // With a shield in place of the spark the character has nothing to attack with: the map will not start a fight, and a
    // card over the whole screen says why. Then the spark goes back where it was.
    private static void Unarmed(ScenarioRun run, MapTrip map, BattleTrip trip, Target hexTab, Id<InventoryItem> shield)
    {
        var mannequin = trip.Character.Mannequin;
        var spark = mannequin.Get((IMannequinSlot)InnateHexSlot.First);
        run.Expect(spark.HasVal, "a hex in the first hex slot");
        DragOntoSlot(run, shield, InnateHexSlot.First, compare: false);
        // The drop fills the slot at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)InnateHexSlot.First) == shield.Some(),
            5,
            "the shield in the hex slot"
        );
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the shield");
        BackToMannequin(run, hexTab);
        run.Player.Press(Target.With<BackWidget>().Within(Mannequin));
        run.Player.WaitFor(Eye);
        // Back on the map, the mail of the levels granted at the start comes in.
        map.ReadMail();

        var pin = MainRoadScenario.LoneImpInReach(run, map, "unarmed");
        var pinId = pin.PinInstanceId;
        map.Tap(pin);
        run.StepFor(1);
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        var card = Target.With<PopUpTutorialViewController>(view => view.Id.HasVal);
        run.Player.WaitFor(card);
        // The map answers the press in one call: it shows this card, or it takes the pin up for the fight and begins to
        // close behind the loading screen. So a fight begun shows already, with no time to wait for.
        ExpectNoFight(run, map, trip, pinId, "when the card shows");
        run.Player.WaitFor(((Target)"Unarmed").Within(card));
        // The card sends the player to the screen that holds the hex slots, by the name its entry on the eye shows.
        run.Player.WaitFor(
            Target.Mentioning("You need an attack hex to start a fight. Equip one from your Profile.").Within(card)
        );
        // The map's loading pop-up fades out behind the card.
        run.StepFor(3);
        run.Shot("unarmed");
        run.Player.Press(MapTrip.GotIt.Within(card));
        run.Player.WaitUntilGone(card);
        // The card's going hands the map back in the same call, its pins pickable again and none picked: a fight begun on
        // the way out would have taken the pin by then.
        run.WaitUntil(
            () => map.Map.UserControl is { AllowPinSelection: true, Selection.IsNone: true },
            5,
            "the map handed back after the card"
        );
        ExpectNoFight(run, map, trip, pinId, "after the card");
        run.Expect(
            map.Pins.TryGetChassis(pinId).HasValOut(out var left) && left.CanInteract,
            "the imp still on the map to fight later"
        );
        map.ReadMail();

        OpenFromEye(run);
        OpenTab(run, InnateHexSlot.First, hexTab);
        DragOntoSlot(run, spark.Val, InnateHexSlot.First, compare: false);
        // The drop fills the slot at once, and the change is sent as it is made and answered the frame after.
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)InnateHexSlot.First) == spark,
            5,
            "the spark back in its slot"
        );
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the spark back");
    }

    // Held, the first hex's slot opens the hex in detail: what it does, its cost and its recharge, as the hex has them,
    // each row whole.
    private static void InspectTheSpark(ScenarioRun run)
    {
        var inspection = OpenInspection(run, InnateHexSlot.First, "inspect-hex");
        var rows = Scenes
            .FindAll<InspectItemMechanicsStringWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .Select(row => row._text.Get<Label>()!)
            .ToArray();
        var texts = rows.Select(label => label.PlainText).ToArray();
        run.Trace($"the spark's rows: {string.Join(" | ", texts)}");
        run.ExpectEqual(
            "9 damage | 0.5 s to cast | 1 mana to cast | 1.5 s to recharge",
            string.Join(" | ", texts),
            "the spark's damage, cast time, cost and recharge"
        );
        foreach (var row in rows)
            run.Expect(!row.IsOverflowing && Sight.IsVisible(row.UiTransform), $"the row \"{row.PlainText}\" whole");
        CloseInspection(run, inspection);
    }

    // Held, the wand's slot opens the wand: its model stands in the middle of the stage, over the glow behind it,
    // as it does in its slot.
    private static void InspectTheWand(ScenarioRun run)
    {
        var inspection = OpenInspection(run, GearSlot.Wand, "inspect-wand");
        var view = Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
        var glow = view._slotBackgroundImage.UiTransform;
        var middle = glow.LocalToScreen(glow.Rect.Center);
        var model = view.EmblemFromPool.Val.Fab.Val is EmblemItemAnatomyWidget { AnatomyPooled.HasVal: true } emblem
            ? emblem.AnatomyPooled.Val.Fab.Val.SceneObject.GetModelBounds().Center
            : throw new InvalidOperationException("The wand's inspection shows no model.");
        var seen = glow.Canvas!.WorldToScreen(model);
        run.Trace($"the wand's model at {seen}, the stage's middle at {middle}");
        run.Expect(
            middle is { } centre && Math.Abs(seen.X - centre.X) < 12,
            $"the wand's model ({seen.X:0}) over the middle of its stage ({middle?.X:0})"
        );
        CloseInspection(run, inspection);
    }

    // Held a little past the hold's time, a slot opens its item's inspection, which is given a moment to settle.
    private static Target OpenInspection(ScenarioRun run, IMannequinSlot slot, string shot)
    {
        var inspection = Target.With<PopUpInspectItemViewController>(view => view.Id.HasVal);
        run.Player.Hold(SlotFor(slot).Within(Mannequin), ItemSlotWidget.TimeForHold + 0.3f);
        run.Player.WaitFor(inspection);
        run.StepFor(1.5f);
        run.Shot(shot);
        return inspection;
    }

    private static void CloseInspection(ScenarioRun run, Target inspection)
    {
        run.Player.Press(Target.With<BackWidget>().Within(inspection));
        run.Player.WaitUntilGone(inspection);
        run.StepFor(1);
    }

    private static string AttackText() =>
        string.Join(
            " ",
            Scenes
                .FindAll<PlayerEquipGearViewController>()
                .Single(view => view.Id.HasVal)
                ._attackInfo.GetAllInChildren<Label>()
                .Select(label => label.Text)
        );

    private static void OpenTab(ScenarioRun run, IMannequinSlot slot, Target tab)
    {
        OpenSlot(run, slot, tab);
        run.Shot($"equip-{slot.AllowedContent}");
    }

    private static void DragOntoSlot(ScenarioRun run, Id<InventoryItem> item, IMannequinSlot slot, bool compare) =>
        MannequinSteps.DragOntoSlot(
            run,
            item,
            slot,
            compare
                ? () =>
                {
                    var view = Scenes.FindAll<PlayerEquipViewController>().Single(view => view.Id.HasVal);
                    run.Expect(view.DeltaFabs.Count > 1, "the comparison to show");
                    // The starting wand lends 5 attack and the thornwood 9: both numbers, and the change between them.
                    foreach (var number in new[] { "+5 attack", "+9 attack", "+4" })
                        run.Expect(run.Player.Sees(Target.Mentioning(number)), $"the comparison to show {number}");
                    run.Shot("comparison");
                }
                : null
        );

    // The server refuses the new wand, or never hears of it: the slot, the drawer and the attack row show the wand that
    // the server holds, and an alert says what went wrong.
    private static void LostSlotChange(
        ScenarioRun run,
        FaultyRelay relay,
        Fault fault,
        Id<InventoryItem> wand,
        Option<Id<InventoryItem>> held
    )
    {
        var attack = AttackText();
        var mannequin = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Mannequin;
        var alertBack = Target.With<BackWidget>().Within(Target.With<PopUpAlertViewController>());
        relay.Arm(fault, "PUT", "/mannequin/slots");
        run.ExpectError(fault == Fault.Unavailable ? "Service Unavailable" : "null response");
        DragOntoSlot(run, wand, GearSlot.Wand, compare: false);
        // The spoilt answer comes in the frame after the change is sent, as a whole one would, and the alert slides in
        // over the interface's eases.
        run.WaitUntil(() => run.Player.Sees(alertBack), 60, $"the alert of the {fault} slot change");
        run.Player.Locate(alertBack);
        run.StepFor(0.5f);
        run.ExpectEqual(held, mannequin.Get((IMannequinSlot)GearSlot.Wand));
        run.Expect(!mannequin.IsDirty, "no change left waiting that the server does not hold");
        run.Shot($"slot-change-{fault.ToString().ToLowerInvariant()}");
        run.Player.Press(alertBack);
        run.Player.WaitUntilGone(alertBack);
        run.StepFor(1);
        run.ExpectEqual(attack, AttackText());
        run.Expect(run.Player.Sees(DrawerSlot(wand)), "the refused wand back in the drawer");
    }

    // The server takes the new wand, but its answer breaks off on the way back. After the alert the slot shows the wand
    // that the server holds, which the next fight would have.
    private static void AnswerLost(ScenarioRun run, FaultyRelay relay, Id<InventoryItem> wand)
    {
        var mannequin = run.Game.Get<IUserPresence>().LocalCharacterO.Val.Mannequin;
        var alertBack = Target.With<BackWidget>().Within(Target.With<PopUpAlertViewController>());
        relay.Arm(Fault.CutShort, "PUT", "/mannequin/slots");
        run.ExpectError("null response");
        DragOntoSlot(run, wand, GearSlot.Wand, compare: false);
        // The spoilt answer comes in the frame after the change is sent, as a whole one would, and the alert slides in
        // over the interface's eases; the slots are read back as it comes, answered the frame after.
        run.WaitUntil(() => run.Player.Sees(alertBack), 60, "the alert of the slot change cut short");
        run.WaitUntil(
            () => mannequin.Get((IMannequinSlot)GearSlot.Wand) == wand.Some(),
            20,
            "the slot to show the wand that the server took"
        );
        run.Expect(!mannequin.IsDirty, "no change left waiting after the server's slots are read back");
        run.Player.Press(alertBack);
        run.Player.WaitUntilGone(alertBack);
        run.StepFor(1);
        run.Shot("slot-change-cut-short");
        run.Expect(!run.Player.Sees(DrawerSlot(wand)), "the wand that the server took out of the drawer");
    }

    private static void Refused(ScenarioRun run, Id<InventoryItem> item)
    {
        var player = run.Player;
        player.PushAt(player.Locate(DrawerSlot(item)));
        // An item that may be worn lifts once held for the slot's own TimeForHold; this one is held past it.
        run.StepFor(ItemSlotWidget.TimeForHold + 0.3f);
        run.Expect(
            !Scenes.FindAll<ItemDragWidget>().Any(drag => drag.SceneObject.IsActive),
            "no drag of an item above the level"
        );
        player.WaitFor(Target.Mentioning("Your level does not allow this."));
        run.Shot("refused");
        player.Release();
        run.StepFor(1);
    }

    private static void Win(ScenarioRun run, MapTrip map, BattleTrip trip, Charm _)
    {
        MainRoadScenario.EnterLoneImp(run, map, trip, "armed");
        // The imp's hops aside turn some sparks into grazes, and on a run of them it can bring the player low before it
        // falls; a player who is losing drinks the draught that the level's mail gave, and so does this one.
        foreach (var imp in trip.Baddies)
        {
            run.Player.PressInWorld(imp.Anatomy.CenterOfMass.Position);
            SparkTally.CastUntilFallen(run, trip, imp, trip.DrinkWhenLow);
        }
        // The node holds the outro back for its own delay (3 s) and until the server, answering the frame after, has
        // the outcome.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 30, "the victory screen");
        run.Shot("victory");
    }
}
