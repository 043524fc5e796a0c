using System.Text.Json.Serialization;

namespace Velmora.Tools.LevelBuilder;

/// <summary>The workshop table: the shelves of looks and the one upgrade.</summary>
public sealed record WorkshopTable(
    [property: JsonPropertyName("shelves")] IReadOnlyList<WorkshopShelf> Shelves,
    [property: JsonPropertyName("upgrade")] WorkshopUpgrade Upgrade);

/// <summary>The looks of one thing (crane or board), the first owned from the start.</summary>
public sealed record WorkshopShelf(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("boughtMessage")] string BoughtMessage,
    [property: JsonPropertyName("looks")] IReadOnlyList<WorkshopLook> Looks);

public sealed record WorkshopLook(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("price")] int Price,
    [property: JsonPropertyName("paints")] IReadOnlyList<WorkshopPaint> Paints);

public sealed record WorkshopPaint(
    [property: JsonPropertyName("color")] string Color,
    [property: JsonPropertyName("texture")] string? Texture = null);

/// <summary>An upgrade: value and price at level 1 and what each further level adds.</summary>
public sealed record WorkshopUpgrade(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("initialValue")] float InitialValue,
    [property: JsonPropertyName("upgradeValue")] float UpgradeValue,
    [property: JsonPropertyName("maxLevel")] int MaxLevel,
    [property: JsonPropertyName("initialCost")] int InitialCost,
    [property: JsonPropertyName("costIncrease")] int CostIncrease,
    [property: JsonPropertyName("upgradedMessage")] string UpgradedMessage,
    [property: JsonPropertyName("maxedMessage")] string MaxedMessage);
