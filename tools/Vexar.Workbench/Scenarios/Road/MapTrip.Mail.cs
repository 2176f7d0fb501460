using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

// Reading the mails that come to the map, and the cheer of a level they bring.
internal sealed partial class MapTrip
{
    /// <summary>
    /// A mail comes once the map has stood idle 5 s and then 3 s: it is waited for, read, and left by its button.
    /// </summary>
    public void ReadMail()
    {
        // The mailbox is looked in on the mail clock's idle time, then a second for the mail to open.
        run.StepFor(MailCheckClock.FirstCheckDelay + MapFlow.VexarEventFrequency + 1);
        // A mail read leads to the next without a wait, and a scenario's claims leave a few at most; one not read
        // after five rounds shows in what the scenario checks next.
        for (var mails = 0; mails < 5 && Flow.Update_IsBusyDoingStuff(); mails++)
        {
            if (!ReadMailShown())
                run.StepFor(1);
        }
    }

    /// <summary>
    /// Reads the mail that has opened over the map, if one has, and answers whether it did. While a mail is celebrated
    /// the avatar stands still, though the keys still carry the player's location on: a walk must read it first.
    /// </summary>
    private bool ReadMailShown()
    {
        if (!Flow.Update_IsBusyDoingStuff() || !run.Player.Sees("Return to Map"))
            return false;
        // Not a wait: the cheer is looked at every tenth of a second through the second that its jumps are in.
        for (var step = 0; step < 10; step++)
        {
            run.StepFor(0.1f);
            CheeringBetweenTitleAndCard(run);
        }
        run.Shot("mail");
        run.Trace($"mail: {string.Join(" | ", Sight.Texts)}");
        run.Player.Press("Return to Map");
        run.StepFor(2);
        return true;
    }

    /// <summary>
    /// The avatar cheers between the title and the card: even at the top of its jump its hat keeps below the title,
    /// and its whole head shows above the card that stands before the rest of it.
    /// </summary>
    internal static void CheeringBetweenTitleAndCard(ScenarioRun run)
    {
        var view = Scenes.FindAll<EncounterExitWithRewardsViewController>().FirstOrDefault(view => view.IsLive);
        var banner = view
            ?.GetAllInChildren<Image>()
            .FirstOrDefault(image => image.IsLive && image.UiTransform.Name == "banner");
        var card = view?._content is { IsLive: true } content ? content : null;
        // While the camera still flies from the map to the orbit, the frame is not yet the celebration's.
        if (
            banner is null
            || card is null
            || Camera.Main?.SceneObject.Get<CameraBrain>() is not { IsBlending: false }
            || !Scenes.FindAll<OrbitTrefVcamRig>().Any(rig => rig.IsLive)
            || !run.Game.Get<IMapWorld>().LocalPlayerPinO.HasValOut(out var pin)
        )
            return;
        var body = Scenes
            .FindAll<PawnAnatomyController>()
            .FirstOrDefault(body =>
                body.IsLive && Vector3.Distance(body.Transform.Position, pin.AsTref.Position) < 0.01f
            );
        var drawn = body?.SceneObject.GetAllInChildren<Renderer>().Where(drawn => drawn.IsLive).ToList() ?? [];
        if (drawn.Count == 0)
            return;
        var top = drawn.MaxBy(part => part.Bounds.Max.Y)!;
        var tall = top.Bounds.Max.Y - drawn.Min(part => part.Bounds.Min.Y);
        var hat = Camera.Main!.WorldToScreen(top.Bounds.Center with { Y = top.Bounds.Max.Y }).AsVector2();
        run.Expect(
            banner.UiTransform.ScreenToLocal(hat) is { } at && at.Y < banner.UiTransform.Rect.Bottom,
            $"the cheering avatar's top at {hat}, under the title"
        );
        // The avatar's head is the top third of it, hat and all: down to there it stands clear of the card.
        var chin = Camera.Main.WorldToScreen(top.Bounds.Center with { Y = top.Bounds.Max.Y - tall / 3 }).AsVector2();
        var panel = card;
        run.Expect(
            panel.ScreenToLocal(chin) is { } shows && shows.Y > panel.Rect.Top,
            $"the cheering avatar's head down to {chin}, above the rewards card"
        );

        // Nor does a creature or a pin close by stand between the camera and the avatar's feet, middle or hat, or
        // fill a side of the picture beside the camera, unless it fades.
        var eye = Camera.Main.Transform.Position;
        var (hits, near, mask) = (
            new RayHit[8],
            new Collider[8],
            LayerTable.Mask("map_pins", "encounter_pawn_geometry")
        );
        var shapes = new List<(Collider Shape, string Where)>();
        foreach (var height in (ReadOnlySpan<float>)[0.3f, 1, 1.8f])
        {
            var along = pin.AsTref.Position + Vector3.Up * height - eye;
            var count = Physics.CastRay(new Ray(eye, Vector3.Normalize(along)), hits, along.Length(), mask);
            foreach (var hit in hits.AsSpan(0, count))
                shapes.Add((hit.Collider, "before it"));
        }
        foreach (var shape in near.AsSpan(0, Physics.FindInSphere(eye, 2, near, mask)))
            shapes.Add((shape, "beside the camera"));
        foreach (var (shape, where) in shapes)
        {
            var figure =
                shape.GetInParents<PawnChassis>()?.SceneObject ?? shape.GetInParents<PinChassis>()?.SceneObject;
            run.Expect(
                figure is null
                    || figure.Transform.IsWithin(pin.Transform.Val)
                    || Scenes.FindAll<OrbitTrefVcamRig>().Any(rig => rig._inTheWay.IsAside(figure.Transform))
                    || !figure.GetAllInChildren<Renderer>().Any(part => part.IsLive && part.Enabled),
                $"the cheering avatar in sight, with {figure?.Name} drawn {where} and not fading"
            );
        }
    }
}
