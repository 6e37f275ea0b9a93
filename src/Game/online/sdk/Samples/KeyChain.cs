namespace Zorv.Sdk.Samples;

/// <summary>Key-chain stand-in of the samples; unused.</summary>
public sealed class KeyChain { }

/// <summary>A user id and a device uuid as a key chain would keep them; unused.</summary>
public sealed class KeyChainData
{
    public string userId = "";
    public string uuid = "";

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "[KeyChainData: userId={0}, uuid={1}]", userId, uuid);
}
