namespace TolvSmph;

/// <summary>How the machine is connected. A stage without one counts as connected.</summary>
public interface INetwork
{
    public enum Reach { None, CarrierData, LocalArea }

    Reach Reachability { get; }
}
