using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Tests.Game.Player.Hands;

/// <summary>Which hand animation goes with which kind of held object, and the animator's names for them.</summary>
public sealed class HandTriggerTableTests
{
    public static TheoryData<string, HandAnimatorTrigger, HandAnimatorTrigger, HandAnimatorTrigger, HandAnimatorTrigger, HandAnimatorTrigger, HandAnimatorTrigger> Kinds() => new()
    {
        { nameof(Ball), HandAnimatorTrigger.TakeBall, HandAnimatorTrigger.GiveBall, HandAnimatorTrigger.ThrowBall, HandAnimatorTrigger.IdleBall, HandAnimatorTrigger.RunBall, HandAnimatorTrigger.PressBall },
        { nameof(Guitar), HandAnimatorTrigger.TakeGuitar, HandAnimatorTrigger.GiveGuitar, HandAnimatorTrigger.ThrowGuitar, HandAnimatorTrigger.IdleGuitar, HandAnimatorTrigger.RunGuitar, HandAnimatorTrigger.PressGuitar },
        { nameof(Book), HandAnimatorTrigger.TakeBook, HandAnimatorTrigger.GiveBook, HandAnimatorTrigger.ThrowBook, HandAnimatorTrigger.IdleBook, HandAnimatorTrigger.RunBook, HandAnimatorTrigger.PressBook },
        { nameof(Paper), HandAnimatorTrigger.TakePaperOrMedicine, HandAnimatorTrigger.GivePaperOrMedicine, HandAnimatorTrigger.ThrowPaperOrMedicine, HandAnimatorTrigger.IdlePaperOrMedicine, HandAnimatorTrigger.RunPaperOrMedicine, HandAnimatorTrigger.PressPaperOrMedicine },
        { nameof(Medical), HandAnimatorTrigger.TakePaperOrMedicine, HandAnimatorTrigger.GivePaperOrMedicine, HandAnimatorTrigger.ThrowPaperOrMedicine, HandAnimatorTrigger.IdlePaperOrMedicine, HandAnimatorTrigger.RunPaperOrMedicine, HandAnimatorTrigger.PressPaperOrMedicine },
        { nameof(CleanUpTools), HandAnimatorTrigger.TakeCleanUpTool, HandAnimatorTrigger.GiveCleanUpTool, HandAnimatorTrigger.ThrowCleanUpTool, HandAnimatorTrigger.IdleCleanUpTool, HandAnimatorTrigger.RunCleanUpTool, HandAnimatorTrigger.PressCleanUpTool },
        { nameof(Clothes), HandAnimatorTrigger.TakeCloth, HandAnimatorTrigger.GiveCloth, HandAnimatorTrigger.ThrowCloth, HandAnimatorTrigger.IdleCloth, HandAnimatorTrigger.RunCloth, HandAnimatorTrigger.PressCloth },
        { nameof(Tray), HandAnimatorTrigger.TakeTray, HandAnimatorTrigger.GiveTray, HandAnimatorTrigger.ThrowTray, HandAnimatorTrigger.IdleTray, HandAnimatorTrigger.RunTray, HandAnimatorTrigger.PressTray },
        { nameof(BoxingGloves), HandAnimatorTrigger.TakeBook, HandAnimatorTrigger.GiveBook, HandAnimatorTrigger.ThrowBook, HandAnimatorTrigger.IdleBook, HandAnimatorTrigger.RunBook, HandAnimatorTrigger.PressBook },
        { nameof(Bandages), HandAnimatorTrigger.TakePaperOrMedicine, HandAnimatorTrigger.GivePaperOrMedicine, HandAnimatorTrigger.ThrowPaperOrMedicine, HandAnimatorTrigger.IdlePaperOrMedicine, HandAnimatorTrigger.RunPaperOrMedicine, HandAnimatorTrigger.PressPaperOrMedicine },
        { nameof(Parcel), HandAnimatorTrigger.TakeBook, HandAnimatorTrigger.GiveBook, HandAnimatorTrigger.ThrowBook, HandAnimatorTrigger.IdleBook, HandAnimatorTrigger.RunBook, HandAnimatorTrigger.PressBook },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_its_six_hand_animations(
        string kind,
        HandAnimatorTrigger take,
        HandAnimatorTrigger give,
        HandAnimatorTrigger @throw,
        HandAnimatorTrigger idle,
        HandAnimatorTrigger run,
        HandAnimatorTrigger press)
    {
        var obj = Make(kind);
        Assert.Equal(
            [take, give, @throw, idle, run, press],
            [obj.GetTakeTrigger(), obj.GetGiveTrigger(), obj.GetThrowTrigger(), obj.GetIdleTrigger(), obj.GetRunTrigger(), obj.GetPressTrigger()]);
    }

    [Fact]
    public void The_baton_has_only_its_loops_and_empty_hands_have_no_entry()
    {
        var bit = new GameObject("Baton").Add(new Bit { AttackPoint = new GameObject("Tip").Transform, Damage = 1 });
        Assert.Equal(HandAnimatorTrigger.IdleBit, bit.GetIdleTrigger());
        Assert.Equal(HandAnimatorTrigger.RunBit, bit.GetRunTrigger());
        var missing = Assert.Throws<ArgumentException>(() => bit.GetTakeTrigger()).Message;
        Assert.StartsWith("No take trigger specified for Baton", missing);
        Assert.Contains("object type", missing);
        Assert.Throws<ArgumentException>(() => bit.GetPressTrigger());
        Assert.Throws<ArgumentException>(() => ((PickableObject?)null).GetIdleTrigger());
    }

    [Fact]
    public void Every_trigger_has_its_animator_name_odd_ones_as_they_are_and_every_event_its_log_name()
    {
        Assert.Equal(Enum.GetValues<HandAnimatorTrigger>().Length, HandAnimatorTriggerNames.ByTrigger.Count);
        Assert.Equal("Press_Bucket_Mop", HandAnimatorTrigger.PressCleanUpTool.ToAnimatorName());
        Assert.Equal("Press_Paper_Medicine", HandAnimatorTrigger.PressPaperOrMedicine.ToAnimatorName());
        Assert.Equal("Hit-2_Bit", HandAnimatorTrigger.Hit2Bit.ToAnimatorName());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HandAnimatorTrigger)57).ToAnimatorName());
        Assert.Equal("Ready To Take Bit", HandAnimationEvent.ReadyToTakeBit.ToLogName());
        Assert.Equal("Pick Up", HandAnimationEvent.PickUpObject.ToLogName());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HandAnimationEvent)7).ToLogName());
    }

    private static PickableObject Make(string kind)
    {
        var type = typeof(PickableObject).Assembly.GetType($"{typeof(PickableObject).Namespace}.{kind}")!;
        return new GameObject(kind).Add((PickableObject)Activator.CreateInstance(type)!);
    }
}
