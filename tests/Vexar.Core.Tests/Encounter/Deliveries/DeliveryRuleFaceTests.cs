using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class DeliveryRuleFaceTests
{
    // Each of these rules stands straight on the base of every delivery rule and its record straight on the base of
    // every delivery record, with the record's fields in its own order.
    [Theory]
    [InlineData(
        typeof(ApplyRotDeltaRule),
        typeof(ApplyRotDeltaRuleModel),
        "RulePriority EulerRotDelta RotateSpace Delay"
    )]
    [InlineData(
        typeof(ApplyRandomPosDeltaRule),
        typeof(ApplyRandomPosDeltaRuleModel),
        "RulePriority BasePosDelta MinPosDeltaByAxis MaxPosDeltaByAxis TranslateSpace Delay"
    )]
    [InlineData(
        typeof(ApplyPosDeltaRule),
        typeof(ApplyPosDeltaRuleModel),
        "RulePriority PosDelta TranslateSpace ClampToBoard Delay"
    )]
    [InlineData(
        typeof(ImpulseForceDeliveryRule),
        typeof(ImpulseForceRuleModel),
        "RulePriority Force RandomVarianceByAxis Space Delay"
    )]
    [InlineData(
        typeof(ImpulseForceToTargetDeliveryRule),
        typeof(ImpulseForceToTargetRuleModel),
        "RulePriority HomingSpeed IgnoreY AcquisitionMode Delay"
    )]
    [InlineData(
        typeof(AddTargetSpreadDeliveryRule),
        typeof(AddTargetSpreadRuleModel),
        "RulePriority SpreadDeltaByAxis IsSpreadInBsSpace ClampSpreadToChunk"
    )]
    [InlineData(
        typeof(OutsideBoardspaceRule),
        typeof(OutsideBoardspaceRuleModel),
        "RulePriority Edge AllowLocalRowEdge AllowOppositeRowEdge AllowLaneEdge PlaceAtBsEdge RotateIntoBoard"
    )]
    [InlineData(
        typeof(PositionSetRandomDeliveryRule),
        typeof(PositionSetRandomRuleModel),
        "RulePriority PawnConstraint PawnConstraintFailure AllowFreeTurf AllowFriendlyTurf AllowEnemyTurf BsPosConstraints"
    )]
    [InlineData(
        typeof(RotateInSequenceDeliveryRule),
        typeof(RotateInSequenceRuleModel),
        "RulePriority PosMode PosSpace PosOffset CenterPosition RotMode RotSpace RotationAngle RotationAxis CenterRotation"
    )]
    [InlineData(
        typeof(SetRotationDeliveryRule),
        typeof(SetRotationRuleModel),
        "RulePriority Space NewRotForward NewRotUp"
    )]
    [InlineData(
        typeof(ConstantSineRotateDeliveryRule),
        typeof(ConstantSineRotateRuleModel),
        "Axis AxisSpace Frequency Magnitude Delay MaxTime"
    )]
    [InlineData(
        typeof(ConstantSineTranslateDeliveryRule),
        typeof(ConstantSineTranslateDeliveryRuleModel),
        "Axis AxisSpace Frequency Magnitude DistributeFreqOffset Delay MaxTime"
    )]
    [InlineData(typeof(ConstantForceDeliveryRule), typeof(ConstantForceRuleModel), "Force Space Delay MaxTime")]
    [InlineData(typeof(ConstantDampenDeliveryRule), typeof(ConstantDampenRuleModel), "Dampening Delay MaxTime")]
    [InlineData(typeof(LimitSpeedDeliveryRule), typeof(LimitSpeedRuleModel), "MaxSpeed Delay MaxTime")]
    [InlineData(
        typeof(ConstantRotateDeliveryRule),
        typeof(ConstantRotateRuleModel),
        "Axis AxisSpace Speed Delay MaxTime"
    )]
    [InlineData(
        typeof(ConstantWobbleDeliveryRule),
        typeof(ConstantWobbleRuleModel),
        "Wobble WobbleMatrix Space Delay MaxTime VolatilityIntoForceMagnitudeMult VolatilityIntoForceDirMult"
    )]
    [InlineData(typeof(FaceVelocityDeliveryRule), typeof(FaceVelocityRuleModel), "Delay MaxTime")]
    [InlineData(
        typeof(RotateAroundSenderDeliveryRule),
        typeof(RotateAroundSenderRuleModel),
        "SenderPositionOffset RotationAxis Force Delay MaxTime"
    )]
    [InlineData(
        typeof(ZigZagDeliveryRule),
        typeof(ZigZagRuleModel),
        "StartProgress Frequency ZigZagWidth Delay MaxTime"
    )]
    [InlineData(
        typeof(MoveRandomlyOnBoardRule),
        typeof(MoveRandomlyOnBoardRuleModel),
        "RulePriority Delay MaxTime AllowFreeTurf AllowFriendlyTurf AllowEnemyTurf Speed TimeBetweenMoves"
    )]
    [InlineData(typeof(RepelFromFloorDeliveryRule), typeof(RepelFromFloorRuleModel), "Height Force Delay MaxTime")]
    [InlineData(
        typeof(RespectFloorBoundaryDeliveryRule),
        typeof(RespectFloorBoundaryRuleModel),
        "Height Delay MaxTime"
    )]
    [InlineData(
        typeof(AttractNearbyDeliveriesDeliveryRule),
        typeof(AttractNearbyDeliveriesRuleModel),
        "Radius Force ExtraForcePerSubjectSpeed SpeedNormalization ValidAxis Delay MaxTime"
    )]
    [InlineData(
        typeof(BounceOffBsBoundsDeliveryRule),
        typeof(BounceOffBsBoundsRuleModel),
        "ValidAxis MaxBounces BounceFxiId BounceAudio Delay MaxTime"
    )]
    public void A_rule_and_its_record_stand_on_the_bases_of_every_delivery_rule(Type rule, Type record, string fields)
    {
        Assert.Equal(typeof(DeliveryRuleController<>).MakeGenericType(record), rule.BaseType);
        Assert.Equal(typeof(DeliveryRuleModel), record.BaseType);
        var own = record
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(property => property.Name);
        Assert.Equal(fields, string.Join(' ', own));
    }
}
