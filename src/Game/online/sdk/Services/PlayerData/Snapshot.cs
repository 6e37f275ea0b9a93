using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorv.Sdk.Services.PlayerData;

/// <summary>One numbered version of a user's player data.</summary>
public sealed class Snapshot
{
    public long userId;
    public int playerId;
    public long version;
    public object? data;

    static readonly JsonSerializerOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public bool IsValid(long userId, int playerId) => this.userId == userId && this.playerId == playerId && version >= 0 && data is not null;

    /// <summary>Compact JSON: "user_id", "player_id", "version", then the data as a nested object.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"user_id\":{userId},\"player_id\":{playerId},\"version\":{version},\"data\":{DataJson(data)}}}");

    /// <summary>The data object as compact JSON; a parsed snapshot's data keeps its stored member order.</summary>
    public static string DataJson(object? data) => data switch
    {
        null => "null",
        JsonNode node => node.ToJsonString(compact),
        _ => JsonUtility.ToJson(data),
    };

    /// <summary>The snapshot in the text, or none when the text is not a snapshot object.</summary>
    public static Snapshot? FromJson(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject o) return null;
            return new Snapshot
            {
                userId = o["user_id"]?.GetValue<long>() ?? 0,
                playerId = o["player_id"]?.GetValue<int>() ?? 0,
                version = o["version"]?.GetValue<long>() ?? 0,
                data = o["data"] is JsonObject d ? d.DeepClone() : null,
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException) { return null; }
    }
}
