namespace Turnkey.Game.Ads;

/// <summary>The HUD's notice of a completed task, which tells when its display time has run out.</summary>
public interface ITaskCompletedNotice
{
    event Action? CompletedShowReward;
}
