namespace Zorv.Sdk;

/// <summary>The kinds of SDK service; each kind with an interface fills one slot of the registry.</summary>
public enum ServiceType
{
    SDK_MANAGER = 0,
    ADVERTISEMENT = 1,
    BUBBLE_ADVERTISEMENT = 2,
    MORE_GAME = 3,
    AUTHENTICATION = 4,
    LEADERBOARD = 5,
    PAYMENT = 6,
    REMOTE_DATA = 7,
    PLAYER_DATA = 8,
    TRACKING = 9,
}

/// <summary>The device's operating system as the server headers name it.</summary>
public enum DeviceOs { NONE = 0, ANDROID = 1, IOS = 2, WEB = 3 }
