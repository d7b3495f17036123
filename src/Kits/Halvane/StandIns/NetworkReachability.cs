namespace Halvane.StandIns;

/// <summary>What the device says of its internet connection.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}
