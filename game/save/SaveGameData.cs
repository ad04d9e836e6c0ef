using System.Text.Json;

namespace Lanterns.Game;

/// <summary>A whole save as one record, stored as JSON in Base64.</summary>
public sealed class SaveGameData
{
    internal static readonly JsonSerializerOptions Format = new() { IncludeFields = true, RespectNullableAnnotations = true };

    public TimeSpan playedTimeMarker;
    public Dictionary<string, string> stringData = [];
    public Dictionary<string, string> securityHashes = [];
}
