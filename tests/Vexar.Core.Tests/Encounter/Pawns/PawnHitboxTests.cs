namespace Vexar.Core.Tests;

public sealed class PawnHitboxTests : BattleTest
{
    private static readonly AssetId<PawnAnatomyController> Golem = new("body_golem");

    // A golem's body is sized down to a fraction of the player's height in a fight. A level shot from the player's
    // hand, a little beside the lane's middle, must still meet it, and the body goes back to the pool as it came.
    [Fact]
    public void A_level_shot_from_the_hand_meets_a_small_creature_in_its_lane_and_the_body_is_pooled_as_it_came()
    {
        var definition = BattleStage.Dummy(new HasHealthRuleModel { InitialHealth = 50 });
        definition.AnatomyId = Golem;
        var golem = Stage.Spawn(definition, new() { Label = "golem", BsPos = new(0, 3) });
        var body = (PawnAnatomyController)golem.Anatomy;
        var capsule = body.RawPawnColliders.Single().SceneObject.Get<CapsuleCollider>()!;
        Host.StepFor(0.2f);
        Assert.True(body.PropScale.Height < 1, "the golem stands lower than a level shot");

        var from = Stage.Chunk.ToWs(new BoardPos(0, -3)) + new Vector3(0.3f, 1.4f, 0);
        var shot = new Ray(from, golem.Position.WithHeight(from.Y) + new Vector3(0.3f, 0, 0) - from);
        Assert.True(Physics.CastRay(shot, out var hit, 50, Layers.EncounterMechanicalMask));
        Assert.Same(golem, hit.Collider.Get<PawnCollider>()!.Pawn);

        Stage.World.Pawns.Remove(golem.InstanceId);
        Host.StepFor(0.2f);
        Assert.Equal(body.ScaleBlock.Height, capsule.Height, 0.01f);
    }
}
