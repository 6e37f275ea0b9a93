/*
 * Covers the registry that holds the SDK's services and the start-up choice of client key and
 * server. The tests reach it through SdkManager.Instance and register inactive service objects by
 * hand, so that the slot rules can be seen without a service registering itself. The remaining
 * tests check how a server reply is read and what a real scene start leaves in the slots.
 */
using System.Text.Json;
using Zorv.Sdk;
using Zorv.Sdk.Services.Authentication;
using Zorv.Sdk.Services.PlayerData;

namespace Nimbral.Tests.Online;

public class SdkRegistryTests
{
    // A service object that has not woken, so only the test registers it.
    static AuthenticationManager Dormant()
    {
        var go = new GameObject("Dormant");
        // The object is switched off before the component is added, because a component added to
        // an active object wakes at once and would register itself.
        go.SetActive(false);
        return go.AddComponent<AuthenticationManager>();
    }

    /// <summary>
    /// An authentication service is offered under each kind. Only its own kind may fill the slot;
    /// the value 42 is not a named kind and must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(ServiceType.AUTHENTICATION, true)]
    [InlineData(ServiceType.SDK_MANAGER, false)]
    [InlineData(ServiceType.PAYMENT, false)]
    [InlineData((ServiceType)42, false)]
    [InlineData(ServiceType.PLAYER_DATA, false)] // the object lacks that kind's interface
    public void Only_a_kind_with_a_slot_and_a_matching_service_fills_a_slot(ServiceType kind, bool fills)
    {
        using var game = TestGame.Start();
        var service = Dormant();
        SdkManager.Instance.RegisterService(kind, service);
        Assert.Equal(fills, ReferenceEquals(SdkManager.Instance.AuthenticationManager, service));
        // Matters most for the PLAYER_DATA row: the slot exists, but a service of the wrong type
        // must leave it null.
        Assert.Null(SdkManager.Instance.PlayerDataManager);
    }

    [Fact]
    public void The_first_registration_wins_and_only_the_held_object_unregisters()
    {
        using var game = TestGame.Start();
        var registry = SdkManager.Instance;
        AuthenticationManager first = Dormant(), second = Dormant();
        registry.RegisterService(ServiceType.AUTHENTICATION, first);
        // The slot is taken, so the second service is turned away without replacing the first.
        // Registering the first again on the next line must change nothing either.
        registry.RegisterService(ServiceType.AUTHENTICATION, second);
        registry.RegisterService(ServiceType.AUTHENTICATION, first);
        Assert.Same(first, registry.AuthenticationManager);
        // A service that was refused can't clear the slot of the one that holds it; a duplicate
        // going away therefore leaves the real service in place.
        registry.UnregisterService(ServiceType.AUTHENTICATION, second);
        Assert.Same(first, registry.AuthenticationManager);
        registry.UnregisterService(ServiceType.AUTHENTICATION, first);
        Assert.Null(registry.AuthenticationManager);
        // Once the holder has left, the slot is open again, even to a service refused before.
        registry.RegisterService(ServiceType.AUTHENTICATION, second);
        Assert.Same(second, registry.AuthenticationManager);
    }

    /// <summary>
    /// The sandbox flag picks one of the two keys: "sand" when true and "real" when false. The
    /// first row has no key at all, yet the sandbox choice must still take effect.
    /// </summary>
    [Theory]
    [InlineData(true, "", "", "", true)]
    [InlineData(true, "sand", "real", "sand", true)]
    [InlineData(false, "sand", "real", "real", false)]
    public void Start_up_picks_the_key_and_server(bool sandbox, string sandKey, string realKey, string expectedKey, bool expectedSandbox)
    {
        using var game = TestGame.Start();
        new GameObject("Sdk").Add<ZorvSdk>(z => { z.isSandbox = sandbox; z.clientKeySandbox = sandKey; z.clientKeyReal = realKey; });
        Assert.Equal((expectedKey, expectedSandbox), (SdkManager.clientKey, SdkManager.IsSandbox()));
        var url = SdkManager.Instance.GetServerUrl();
        // The sandbox server is reached over http and the real one over https, and both addresses
        // end in a slash.
        Assert.Equal(sandbox ? "http" : "https", new Uri(url).Scheme);
        Assert.EndsWith("/", url);
    }

    [Fact]
    public void An_empty_key_keeps_the_earlier_one_but_switches_the_server()
    {
        using var game = TestGame.Start();
        SdkManager.Init("k1", true);
        // The two arguments are handled apart: the empty key leaves "k1" in place, while the flag
        // still goes from true to false.
        SdkManager.Init("", false);
        Assert.Equal(("k1", false), (SdkManager.clientKey, SdkManager.isSandbox));
    }

    /// <summary>
    /// Zero is the one success value among these; 200 counts as a failure, so this code must not be
    /// read like an HTTP status.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(200, false)]
    [InlineData(-1, false)]
    public void A_reply_succeeds_only_with_code_zero(int code, bool success)
    {
        var reply = JsonSerializer.Deserialize<ServerResponse<TokenResponse>>(
            "{\"code\":" + code + ",\"data\":{\"token\":\"t\",\"expires_in\":60,\"user_id\":9}}")!;
        Assert.Equal(success, reply.IsSuccess());
        // The data is read even when the code means failure, so callers must check IsSuccess and
        // not whether data is present. The names token, expires_in and user_id in the reply map to
        // accessToken, expireTime and userId.
        Assert.Equal(("t", 60, 9L), (reply.data!.accessToken, reply.data.expireTime, reply.data.userId));
    }

    [Fact]
    public void The_first_scene_registers_both_services_once_and_leaves_the_others_empty()
    {
        using var game = TestGame.Start();
        game.Host.StartScene(NimbralGame.FIRST_SCENE);
        // The services need a few frames to wake and register before the slots are read.
        game.Frames(2);
        var registry = SdkManager.Instance;
        var auth = registry.AuthenticationManager;
        Assert.IsType<AuthenticationManager>(auth);
        Assert.IsType<PlayerDataManager>(registry.PlayerDataManager);
        Assert.Null(registry.TrackingManager);
        Assert.Null(registry.MoreGamesManager);
        Assert.Null(registry.AdsManager);
        Assert.Equal(0, Constants.userID); // the sign-in has no server in this build

        SceneManager.LoadScene(NimbralGame.FIRST_SCENE); // a second copy of every service removes itself
        game.Frames(3);
        // The service registered before the reload must be the one that survives, or references
        // held elsewhere would point to a destroyed object.
        Assert.Same(auth, registry.AuthenticationManager);
        Assert.Single(EngineObject.FindObjectsOfType<AuthenticationManager>());
        Assert.Single(EngineObject.FindObjectsOfType<PlayerDataManager>());
        Assert.Single(EngineObject.FindObjectsOfType<com.kelm.sdkminigame.SDKManager>());
    }
}
