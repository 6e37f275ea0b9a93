using com.kelm.sdkminigame;
using Zorv.Sdk;
using Zorv.Sdk.Services.Authentication;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral;

/// <summary>
/// The online kits' objects of the first scene: the SDK start-up and its services, the game's sign-in, the cloud-save
/// bridge and the publisher mini-SDK's root. They register before anything of the scene starts and then live for the run.
/// </summary>
public static class SdkSceneObjects
{
    public static void Build(Scene scene)
    {
        scene.Create("ZorvSdk").Add<ZorvSdk>(z =>
        {
            z.clientKeySandbox = GameSettings.Get("sdkClientKeySandbox");
            z.clientKeyReal = GameSettings.Get("sdkClientKeyReal");
        });
        scene.Create("AuthenticationManager").AddComponent<AuthenticationManager>();
        scene.Create("PlayerDataManager").AddComponent<PlayerDataManager>();
        scene.Create("Authentication").AddComponent<AuthenticationScript>();
        // Placed here so it is started (and bound) before the first pause or quit asks it to save.
        scene.Create("DataManager").AddComponent<DataManager>();

        var root = scene.Create("SDKManager");
        var connection = root.CreateChild("ConnectionManager").AddComponent<ConnectionManager>();
        var support = root.CreateChild("SupportManager").AddComponent<SupportManager>();
        var config = root.CreateChild("ConfigLoader").AddComponent<ConfigLoader>();
        root.Add<SDKManager>(m => { m.connectionManager = connection; m.supportManager = support; m.configLoader = config; });
    }
}
