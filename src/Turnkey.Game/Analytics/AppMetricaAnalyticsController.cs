/*
 * Reports what happens in the game to analytics. Public methods pair one of the event-name
 * constants with a value and pass it to Send, for a plain string, or to SendParameter, for a
 * one-entry dictionary that also names the value. Both helpers forward to the inherited
 * AnalyticsService together with ProviderType. The class keeps no state of its own and needs no
 * order of calls, but an event sent while AnalyticsService is null is dropped, not kept for later.
 */
using System.Globalization;
using Halvane.Services.Analytics;

namespace Turnkey.Game.Analytics;

/// <summary>
/// The game's events, one send operation each: every one builds its event name and payload and hands them to the
/// analytics service for the event-log provider alone. Whether anyone took the event is not the game's concern.
/// </summary>
public sealed class AppMetricaAnalyticsController : AnalyticsController
{
    /// <summary>
    /// These strings are the event names as sent, so changing one changes what is reported. Some
    /// are shared: pick_up, nonwish_activities and meta_activities each cover several happenings,
    /// told apart only by the value or parameter name sent with them.
    /// </summary>
    public const string ItemsBuy = "items_buy";
    public const string WishActive = "wish_active";
    public const string PickUp = "pick_up";
    public const string WishConfirmed = "wish_confirmed";
    public const string TaskStarted = "task_started";
    public const string WishComplete = "wish_complete";
    public const string TaskComplete = "task_complete";
    public const string WishDecline = "wish_decline";
    public const string TaskFailed = "task_failed";
    public const string DayStarted = "day_started";
    public const string StageCompleted = "stage_completed";
    public const string Tutorial = "tutorial";
    public const string ProfileLevelUp = "profile_level_up";
    public const string NonWishActivities = "nonwish_activities";
    public const string MetaActivities = "meta_activities";

    /// <summary>
    /// Both send helpers pass this on every call, so a different value here would redirect all the
    /// events of this class at once.
    /// </summary>
    public override AnalyticsProviderType ProviderType => AnalyticsProviderType.AppMetrica;

    public void SendBuiltEvent(string analyticsID) => Send(ItemsBuy, analyticsID);

    /// <summary>
    /// Despite the word task in the method's name, this goes out in the wish family, as wish_active
    /// with the task's id as the value.
    /// </summary>
    public void SendTaskSetEvent(string taskID) => Send(WishActive, taskID);

    public void SendStartFollowingEvent() => Send(PickUp, "pick_up_prisoner");

    public void SendStopFollowingEvent() => Send(PickUp, "pick_up_prisoner_stop");

    /// <summary>
    /// Picks the parameter name and leaves the rest to the two methods below. For the id "book",
    /// true sends pick_up with pick_up_wish_item = "book", and false sends pick_up with
    /// pick_up_nonwish_item = "book".
    /// </summary>
    public void SendPickUpObjectEvent(string analyticsID, bool isWishObject)
    {
        if (isWishObject)
        {
            PickUpWishObjectEvent(analyticsID);
        }
        else
        {
            PickUpNonWishObjectEvent(analyticsID);
        }
    }

    public void PickUpWishObjectEvent(string analyticsID) => SendParameter(PickUp, "pick_up_wish_item", analyticsID);

    public void PickUpNonWishObjectEvent(string analyticsID) => SendParameter(PickUp, "pick_up_nonwish_item", analyticsID);

    public void SendWishAcceptedEvent(string taskID) => Send(WishConfirmed, taskID);

    public void SendTaskAcceptedEvent(string taskID) => Send(TaskStarted, taskID);

    public void SendWishCompletedEvent(string taskID) => Send(WishComplete, taskID);

    public void SendTaskCompletedEvent(string taskID) => Send(TaskComplete, taskID);

    /// <summary>
    /// A failed wish is reported under wish_decline, while a failed task has the matching name
    /// task_failed.
    /// </summary>
    public void SendWishFailedEvent(string taskID) => Send(WishDecline, taskID);

    public void SendTaskFailedEvent(string taskID) => Send(TaskFailed, taskID);

    /// <summary>
    /// The number goes out as text with no offset added, so day 3 is "3". The invariant culture
    /// keeps that text independent of the device's language settings.
    /// </summary>
    public void SendDayStartedEvent(int dayNumber) => Send(DayStarted, dayNumber.ToString(CultureInfo.InvariantCulture));

    public void SendStageCompletedEvent(string stageID) => Send(StageCompleted, stageID);

    public void SendTutorialStepEvent(string stepID) => Send(Tutorial, stepID);

    public void SendLevelUpEvent(int level) => Send(ProfileLevelUp, level.ToString(CultureInfo.InvariantCulture));

    public void SendPrisonerComaEvent() => Send(NonWishActivities, "prisoner_coma");

    /// <summary>
    /// The value sent is player_coma, the counterpart of prisoner_coma above, so a search for
    /// "defeat" in the reports finds nothing.
    /// </summary>
    public void SendDefeatEvent() => Send(NonWishActivities, "player_coma");

    public void SendHitPrisonerEvent() => Send(NonWishActivities, "hit_prisoner");

    /// <summary>The lever's new state is not reported, only that it was pulled.</summary>
    public void SendMainLeverToggleEvent(bool isOpen) => Send(NonWishActivities, "main_lever_toggle");

    public void SendDoorOpenedEvent(string analyticsID) => SendParameter(NonWishActivities, "door_opened", analyticsID);

    public void SendBuildingPinAimedEvent(string analyticsID) => SendParameter(NonWishActivities, "building_pin_aimed", analyticsID);

    public void SendCloseBuildingAimedEvent(string analyticsID) => SendParameter(NonWishActivities, "closed_building_aimed", analyticsID);

    public void SendShowDayCompletePopoverEvent() => Send(MetaActivities, "day_complete_open");

    public void SendShowBuildingsPopoverEvent() => Send(MetaActivities, "buildings_open");

    public void SendShowTargetsPopoverEvent() => Send(MetaActivities, "targets_open");

    /// <summary>
    /// With no service the call does nothing and raises no error, so callers need no check of their
    /// own.
    /// </summary>
    private void Send(string eventName, string value) => AnalyticsService?.SendEvent(ProviderType, eventName, value);

    /// <summary>
    /// The parameter name becomes the dictionary's only key, and each call builds a new dictionary.
    /// When the service is null the arguments are not evaluated, so none is built.
    /// </summary>
    private void SendParameter(string eventName, string name, string value) =>
        AnalyticsService?.SendEvent(ProviderType, eventName, new Dictionary<string, object> { [name] = value });
}
