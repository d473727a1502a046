using System.Text.Json.Serialization;

namespace Vantaro.Games.LaneCrossing;

/// <summary>The kinds of lane, and of what a cell may hold.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TypeTile>))]
public enum TypeTile
{
    GROUND,
    ROAD,
    WATER,

    /// <summary>A tree.</summary>
    OBSTACLE,

    /// <summary>A coin.</summary>
    INTERACTABLE,

    /// <summary>The bank with which a block of grass begins.</summary>
    GROUND_LIMIT,

    /// <summary>A floating log.</summary>
    TABLE,
}
