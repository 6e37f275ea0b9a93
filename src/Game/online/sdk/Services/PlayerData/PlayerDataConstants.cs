namespace Zorv.Sdk.Services.PlayerData;

/// <summary>Status codes passed to the player-data listeners.</summary>
public static class DataStatusCode
{
    public const int SUCCESS = 0;
    public const int NOT_INITIALIZED = 1;
    public const int INVALID_PARAMS = 400;
    public const int NETWORK_ERROR = 408;
    public const int DATA_NOT_FOUND = 4001;
    public const int DATA_INVALID = 4002;
    public const int DATA_CONFLICT = 4003;
    public const int DATA_SAVE_FAILED = 4004;
}

/// <summary>The side chosen in a conflict.</summary>
public enum DataId { LOCAL = 0, REMOTE = 1 }

/// <summary>Routes, headers and cache tags of the player-data service.</summary>
public static class PlayerDataConstants
{
    public const string LOAD_PLAYER_DATA_ROUTE = "player";
    public const string SAVE_PLAYER_DATA_ROUTE = "player";
    public const string CONTENT_TYPE_KEY = "Content-Type";
    public const string CONTENT_TYPE_VALUE = "application/json";
    public const string CACHED_PLAYER_DATA_KEY = "Zorv.Sdk.Services.PlayerData_";
    public const string IS_LOCAL_DATA_CHANGED_KEY = "Zorv.Sdk.Services.PlayerData_IsLocalDataChanged_";
}
