/*
 * Checks the typed keys that stand for animator parameters, states and triggers. The two theories
 * build a trigger from a kind and an index, read it back from its text, and pass both to
 * AssertTrigger. The remaining tests compare the key types with one another: their hash, text and
 * conversions first, then, by reflection, the shape that keeps name and hash together.
 */
namespace Vexar.Core.Tests;

public sealed class AnimKeysTests
{
    // The kind's name is lower-cased whole, so a two-word kind runs together in the trigger.
    [Theory]
    [InlineData(HexAnimationType.SuperAttack, 2, "hex_superattack_2", "on_hex_superattack_2")]
    [InlineData(HexAnimationType.ConsumableDrink, 0, "hex_consumabledrink_0", "on_hex_consumabledrink_0")]
    public void AHexTriggerIsOnFollowedByTheKindInLowerCaseAndTheIndex(
        HexAnimationType kind,
        int index,
        string text,
        string trigger
    )
    {
        // The trigger is reached by two routes, from the kind with its index and from the finished
        // text alone. SuperAttack with 2 gives hex_superattack_2, and either route puts on_ before
        // it.
        AssertTrigger(
            text,
            trigger,
            kind.GetTextForHex(index),
            kind.GetTrigForHex(index),
            AnimExtensions.GetTrigForHex(text)
        );
    }

    [Theory]
    [InlineData(EmoteAnimationType.WakeUp, 0, "emote_wakeup_0", "on_emote_wakeup_0")]
    [InlineData(EmoteAnimationType.WaveGoodbye, 3, "emote_wavegoodbye_3", "on_emote_wavegoodbye_3")]
    public void AnEmoteTriggerIsOnFollowedByTheKindInLowerCaseAndTheIndex(
        EmoteAnimationType kind,
        int index,
        string text,
        string trigger
    )
    {
        // WaveGoodbye with 3 gives emote_wavegoodbye_3, so the emote's prefix comes from the
        // method called and not from the kind.
        AssertTrigger(
            text,
            trigger,
            kind.GetTextForEmote(index),
            kind.GetTrigForEmote(index),
            AnimExtensions.GetTrigForEmote(text)
        );
    }

    // The text and trigger made for a kind and index, and the trigger read back from that text.
    private static void AssertTrigger(
        string text,
        string trigger,
        string madeText,
        AnimTrigKey madeTrigger,
        AnimTrigKey readTrigger
    )
    {
        Assert.Equal(text, madeText);
        Assert.Equal(trigger, madeTrigger.Name);
        // The whole key is compared here, where the made trigger is compared by its name.
        Assert.Equal(new AnimTrigKey(trigger), readTrigger);
    }

    [Fact]
    public void KeysOfEveryKindHashTheirNameAlikeAndNameTheirKindInTheirText()
    {
        // Each hash is taken while the key's type is still known: once the key is held as an
        // object, a cast to int would be an unboxing and would not call the key's own conversion.
        var hash = Animator.Hash("is_alive");
        (object Key, int Hash, string Text)[] keys =
        [
            (AnimParam.IsAlive, (int)AnimParam.IsAlive, "AnimBoolKey 'is_alive'"),
            (new AnimIntKey("is_alive"), (int)new AnimIntKey("is_alive"), "AnimIntKey 'is_alive'"),
            (new AnimFloatKey("is_alive"), (int)new AnimFloatKey("is_alive"), "AnimFloatKey 'is_alive'"),
            (new AnimStringKey("is_alive"), (int)new AnimStringKey("is_alive"), "AnimStringKey 'is_alive'"),
            (new AnimStateKey("is_alive"), (int)new AnimStateKey("is_alive"), "AnimStateKey 'is_alive'"),
            (new AnimTrigKey("is_alive"), (int)new AnimTrigKey("is_alive"), "AnimTrigKey 'is_alive'"),
        ];

        foreach (var (key, keyHash, text) in keys)
        {
            Assert.Equal(hash, keyHash);
            Assert.Equal(hash, key.GetHashCode());
            Assert.Equal(text, key.ToString());
        }
        // A key made separately from the same name matches, so Matches does not depend on sharing
        // one instance.
        Assert.True(AnimParam.IsAlive.Matches(new AnimBoolKey("is_alive")));
        Assert.False(AnimParam.IsAlive.Matches(AnimParam.IsAsleep));
        Assert.Equal("is_alive", (string)AnimParam.IsAlive);
        Assert.Equal(AnimStrings.NoMotion, AnimState.Empty.Name);
    }

    // A key is made from its name alone: a name set afterwards would leave it with another name's hash. It stands in
    // for its name or its hash, and for nothing else.
    [Theory]
    [InlineData(typeof(AnimBoolKey))]
    [InlineData(typeof(AnimIntKey))]
    [InlineData(typeof(AnimFloatKey))]
    [InlineData(typeof(AnimStringKey))]
    [InlineData(typeof(AnimStateKey))]
    [InlineData(typeof(AnimTrigKey))]
    public void AKeysNameAndHashCannotBeSetApart(Type key)
    {
        // IsInitOnly is true of a readonly field, which can be assigned only while the key is
        // being constructed.
        Assert.True(key.GetField("Name")!.IsInitOnly);
        Assert.True(key.GetField("Hash")!.IsInitOnly);
        // Single throws if there is a second public constructor, so a constructor that also took a
        // hash would fail here.
        Assert.Equal([typeof(string)], key.GetConstructors().Single().GetParameters().Select(p => p.ParameterType));
        // Reflection promises no order for methods, so the return types are sorted by name, Int32
        // before String. A third conversion would lengthen the list and fail.
        Assert.Equal(
            [typeof(int), typeof(string)],
            key.GetMethods().Where(m => m.Name == "op_Implicit").Select(m => m.ReturnType).OrderBy(t => t.Name)
        );
    }
}
