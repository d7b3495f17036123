namespace Halvane.StandIns;

/// <summary>An error of the ad network, with the message of the network it mediated.</summary>
public sealed record AdErrorInfo(AdErrorCode Code, string Message, string MediatedNetworkErrorMessage);
