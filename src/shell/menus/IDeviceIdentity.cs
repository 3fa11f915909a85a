namespace CoinLine.Shell;

/// <summary>The platform's identifier of this device; a world without one registered counts as an unknown device.</summary>
public interface IDeviceIdentity
{
    string DeviceUniqueIdentifier { get; }
}
