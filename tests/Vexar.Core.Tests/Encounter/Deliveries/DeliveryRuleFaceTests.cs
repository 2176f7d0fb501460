/*
 * Checks by reflection how the delivery rules and their records are built, and by a JSON round
 * trip that one record's plain field survives. The largest test holds a row for each listed pair
 * of rule and record and compares base types, interfaces and member order, which it gets from
 * OwnMembers. The others look at where a rule keeps its world and at which rules can be drawn. No
 * encounter is started, so a failure here points to a changed declaration and not to changed
 * behaviour in a fight.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class DeliveryRuleFaceTests
{
    // Each of these rules stands straight on the base of every delivery rule and its record straight on the base of
    // every delivery record, taking on nothing beside it, with the record's fields in its own order.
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
    [InlineData(
        typeof(ConstantForceToSenderDeliveryRule),
        typeof(ConstantForceToSenderRuleModel),
        "HomingSpeed IgnoreY PersistenceMode field:Delay MaxTime"
    )]
    [InlineData(
        typeof(ConstantForceToSenderTargetDeliveryRule),
        typeof(ConstantForceToSenderTargetRuleModel),
        "HomingSpeed IgnoreY AcquisitionMode PersistenceMode Delay MaxTime"
    )]
    [InlineData(
        typeof(ConstantForceToTargetDeliveryRule),
        typeof(ConstantForceToTargetRuleModel),
        "HomingSpeed IgnoreY AcquisitionMode PersistenceMode Delay MaxTime"
    )]
    [InlineData(
        typeof(HitOnCastDeliveryRule),
        typeof(HitOnCastRuleModel),
        "RequiredCastType HitPayload HitConfig HitEachPawnAtBsPos PawnConstraint AllowFreeTurf AllowFriendlyTurf AllowEnemyTurf EndOnDeliver"
    )]
    [InlineData(typeof(HitOnEndDeliveryRule), typeof(HitOnEndRuleModel), "HitConfig HitPayload HasHitPayload")]
    [InlineData(
        typeof(HitOnBsPosChangeDeliveryRule),
        typeof(HitOnBsPosChangeRuleModel),
        "HitPayload HitConfig Cooldown HitEachPawnAtBsPos SkipFirstBsPos PawnConstraint AllowFreeTurf AllowFriendlyTurf AllowEnemyTurf Delay MaxTime"
    )]
    [InlineData(
        typeof(ConstantHitDeliveryRule),
        typeof(ConstantHitRuleModel),
        "Delay TickCooldown ExpireOnHitLimitReached HitLimit Payload HitConfig"
    )]
    public void A_rule_and_its_record_stand_on_the_bases_of_every_delivery_rule(Type rule, Type record, string fields)
    {
        // The generic base is closed over the record of the same row, so a rule paired with
        // another rule's record fails here. BaseType is the direct parent, which means that a
        // class put in between fails as well.
        Assert.Equal(typeof(DeliveryRuleController<>).MakeGenericType(record), rule.BaseType);
        Assert.Equal(typeof(DeliveryRuleModel), record.BaseType);
        // An interface added to one record alone would make its list longer than that of the base.
        Assert.Equal(typeof(DeliveryRuleModel).GetInterfaces(), record.GetInterfaces());
        // The names are compared as one string, so adding, removing, renaming or moving a public
        // member of a record means changing its row above. A plain field shows its mark: the
        // boomerang's row reads "PersistenceMode field:Delay MaxTime".
        Assert.Equal(fields, string.Join(' ', OwnMembers(record)));
    }

    // A record's public properties and plain fields as they are written; a plain field is marked as one.
    private static IEnumerable<string> OwnMembers(Type record)
    {
        // DeclaredOnly leaves out what a record inherits, so RulePriority stands in a row only
        // where the record declares it itself. Being limited to public members also keeps out the
        // EqualityContract that C# adds to records.
        const BindingFlags own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // Property and field tokens come from different metadata tables and cannot be compared
        // with each other. An auto-property is therefore placed by the token of its private
        // backing field, which puts it on one scale with the plain fields. A property without such
        // a field, such as a computed one, gets int.MaxValue and goes to the end.
        int Place(MemberInfo member) =>
            member is FieldInfo field
                ? field.MetadataToken
                : record.GetField($"<{member.Name}>k__BackingField", own | BindingFlags.NonPublic)?.MetadataToken
                    ?? int.MaxValue;
        // Reflection promises no order, hence the sort. The second key settles ties between
        // properties that all got int.MaxValue, by their own tokens. GetFields sees public fields
        // only here, so backing fields do not turn up as members of their own.
        return record
            .GetProperties(own)
            .Cast<MemberInfo>()
            .Concat(record.GetFields(own))
            .OrderBy(Place)
            .ThenBy(member => member.MetadataToken)
            .Select(member => member is FieldInfo ? "field:" + member.Name : member.Name);
    }

    // The base of the delivery rules holds no world and no look-ups of its own: each rule that looks up the fight takes
    // the world as a service of its own.
    [Theory]
    [InlineData(typeof(ConstantForceDeliveryRule))]
    [InlineData(typeof(ConstantForceToSenderDeliveryRule))]
    [InlineData(typeof(ConstantForceToSenderTargetDeliveryRule))]
    [InlineData(typeof(ImpulseForceDeliveryRule))]
    [InlineData(typeof(HitOnCastDeliveryRule))]
    [InlineData(typeof(HitOnEndDeliveryRule))]
    [InlineData(typeof(HitOnBsPosChangeDeliveryRule))]
    public void A_rule_that_looks_up_the_fight_holds_its_own_world(Type rule)
    {
        // DeclaredOnly matters on both sides: the base is judged by its own members alone, and a
        // rule's world must be declared on the rule itself, not inherited.
        const BindingFlags declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var root = typeof(DeliveryRuleController<>);
        Assert.Empty(root.GetFields(declared));
        // Special names are skipped because property accessors are methods too; the check on
        // properties below covers those. Constructors are not among the methods, so the base may
        // have them.
        Assert.DoesNotContain(root.GetMethods(declared), method => !method.IsSpecialName);
        Assert.Empty(root.GetProperties(declared));

        // The field is found by its name as text, so renaming it in a rule breaks this test though
        // the rule still compiles.
        var world = rule.GetField("_encounterWorld", declared);
        Assert.NotNull(world);
        // The field's declared type must be the interface itself; a class that implements it would
        // not pass.
        Assert.Equal(typeof(IEncounterWorld), world.FieldType);
        Assert.True(world.IsPrivate);
    }

    // The boomerang's delay is a plain field, and content reads and writes it under its own name all the same.
    [Fact]
    public void A_boomerang_record_keeps_its_delay_through_content()
    {
        var text = JsonConvert.SerializeObject(
            new ConstantForceToSenderRuleModel { Delay = 0.25f },
            JsonDialect.Default
        );
        Assert.Contains("\"delay\":0.25", text);
        // The value is changed in the text before reading, so the 0.5 at the end can come only
        // from the JSON and not from a default or the first record. The Contains check above also
        // guards this step, since Replace would do nothing if the text were spelled otherwise, say
        // with a space after the colon.
        var read = JsonConvert.DeserializeObject<ConstantForceToSenderRuleModel>(
            text.Replace("\"delay\":0.25", "\"delay\":0.5"),
            JsonDialect.Default
        );
        Assert.Equal(0.5f, read!.Delay);
    }

    /// <summary>
    /// This asks only that the rule's type implements the drawing interface; nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConstantForceToSenderTargetDeliveryRule))]
    [InlineData(typeof(ConstantForceToTargetDeliveryRule))]
    public void A_homing_rule_that_draws_its_push_is_drawn_with_the_delivery(Type rule) =>
        Assert.True(typeof(IGizmoDrawingRule).IsAssignableFrom(rule));
}
