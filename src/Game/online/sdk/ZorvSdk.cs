namespace Zorv.Sdk;

/// <summary>Start-up of the SDK: picks the sandbox or production server and its client key.</summary>
public sealed class ZorvSdk : Behaviour
{
    public string clientKeySandbox = "";
    public string clientKeyReal = "";
    public bool isSandbox = true;

    protected override void Awake()
    {
        if (isSandbox) SdkManager.Init(clientKeySandbox, true);
        else SdkManager.Init(clientKeyReal, false);
    }
}
