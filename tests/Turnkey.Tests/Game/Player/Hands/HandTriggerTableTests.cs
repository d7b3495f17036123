/*
 * Checks the lookups from a held object to its animation trigger, and from triggers and events to
 * their text names. Missing entries must throw instead of falling back to some default, and the
 * irregular names are pinned letter by letter.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Tests.Game.Player.Hands;

/// <summary>
/// The hands' trigger table where the content check cannot see it: what has no entry, and the animator's odd names.
/// That every kind of held object has its clips is the content check's.
/// </summary>
public sealed class HandTriggerTableTests
{
    [Fact]
    public void The_baton_has_only_its_loops_and_empty_hands_have_no_entry()
    {
        var bit = new GameObject("Baton").Add(new Bit { AttackPoint = new GameObject("Tip").Transform, Damage = 1 });
        Assert.Equal(HandAnimatorTrigger.IdleBit, bit.GetIdleTrigger());
        Assert.Equal(HandAnimatorTrigger.RunBit, bit.GetRunTrigger());
        // The message has to name the object, here "Baton" from its GameObject, so a missing entry
        // can be traced.
        var missing = Assert.Throws<ArgumentException>(() => bit.GetTakeTrigger()).Message;
        Assert.StartsWith("No take trigger specified for Baton", missing);
        Assert.Contains("object type", missing);
        Assert.Throws<ArgumentException>(() => bit.GetPressTrigger());
        // An extension method can be called on null, so the lookup itself must reject it.
        // Assert.Throws accepts only this exact exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => ((PickableObject?)null).GetIdleTrigger());
    }

    [Fact]
    public void Every_trigger_has_its_animator_name_odd_ones_as_they_are_and_every_event_its_log_name()
    {
        // Equal counts catch a trigger added to the enum without a name.
        Assert.Equal(Enum.GetValues<HandAnimatorTrigger>().Length, HandAnimatorTriggerNames.ByTrigger.Count);
        Assert.Equal("Press_Bucket_Mop", HandAnimatorTrigger.PressCleanUpTool.ToAnimatorName());
        Assert.Equal("Press_Paper_Medicine", HandAnimatorTrigger.PressPaperOrMedicine.ToAnimatorName());
        Assert.Equal("Hit-2_Bit", HandAnimatorTrigger.Hit2Bit.ToAnimatorName());
        // C# lets any number be cast to an enum, so the lookup has to refuse values without a
        // name.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HandAnimatorTrigger)57).ToAnimatorName());
        Assert.Equal("Ready To Take Bit", HandAnimationEvent.ReadyToTakeBit.ToLogName());
        Assert.Equal("Pick Up", HandAnimationEvent.PickUpObject.ToLogName());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HandAnimationEvent)7).ToLogName());
    }
}
