namespace Turnkey.Game.UI.Notifications;

/// <summary>The two things a finished task pays.</summary>
public enum RewardKind
{
    Money,
    Tokens,
}
