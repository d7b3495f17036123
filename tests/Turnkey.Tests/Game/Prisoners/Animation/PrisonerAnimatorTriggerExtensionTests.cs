/*
 * Pins the text GetAnimationName returns for a trigger: words and numbers split by spaces, a
 * different name for each trigger, and an empty string with a logged error for a value outside the
 * enum.
 */
using Turnkey.Game.Prisoners.Animation;

namespace Turnkey.Tests.Game.Prisoners.Animation;

public sealed class PrisonerAnimatorTriggerExtensionTests
{
    [Theory]
    [InlineData(PrisonerAnimatorTrigger.Idle0, "Idle 0")]
    [InlineData(PrisonerAnimatorTrigger.Moving, "Moving")]
    [InlineData(PrisonerAnimatorTrigger.SitDownInBench, "Sit Down In Bench")]
    [InlineData(PrisonerAnimatorTrigger.SeriesAttack1, "Series Attack 1")]
    [InlineData(PrisonerAnimatorTrigger.ToiletIdle2, "Toilet Idle 2")]
    [InlineData(PrisonerAnimatorTrigger.WakeUp1Mirror, "Wake Up 1 Mirror")]
    [InlineData(PrisonerAnimatorTrigger.LayDown3Mirror, "Lay Down 3 Mirror")]
    [InlineData(PrisonerAnimatorTrigger.Cheering3, "Cheering 3")]
    public void A_trigger_is_named_with_spaces_between_its_words(PrisonerAnimatorTrigger trigger, string name) =>
        Assert.Equal(name, trigger.GetAnimationName());

    /// <summary>
    /// Two triggers sharing a name would lower the count and a new trigger would raise it, so 89
    /// has to change together with the enum.
    /// </summary>
    [Fact]
    public void Every_trigger_has_its_own_name() =>
        Assert.Equal(89, Enum.GetValues<PrisonerAnimatorTrigger>().Select(t => t.GetAnimationName()).Distinct().Count());

    [Fact]
    public void A_value_outside_the_triggers_is_logged_and_named_empty()
    {
        using var log = new LogCapture();

        Assert.Equal(string.Empty, ((PrisonerAnimatorTrigger)89).GetAnimationName());
        Assert.Contains("89 is not implemented", log.Errors);
    }
}
