using System.Text.Json;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>
/// The workshop of a content folder as stored settings see it: per shelf the chosen-look key and each look's bought
/// key and price (the first owned from the start), and the upgrade's level key and cost table.
/// </summary>
internal sealed record WorkshopPrices(
    IReadOnlyList<(string ChosenKey, IReadOnlyList<(string BoughtKey, int Price)> Looks)> Shelves,
    string UpgradeLevelKey, int InitialCost, int CostIncrease)
{
    public static WorkshopPrices Read(string contentRoot)
    {
        var resources = Path.Combine(contentRoot, "Resources");
        JsonElement Fields(string assetPath) =>
            JsonDocument.Parse(File.ReadAllText(Path.Combine(resources, assetPath + ".json"))).RootElement.GetProperty("fields");
        string Key(JsonElement reference) => Fields(reference.GetProperty("asset").GetString()!).GetProperty("m_Key").GetProperty("m_ID").GetString()!;

        var shelves = new List<(string, IReadOnlyList<(string, int)>)>();
        foreach (var file in Directory.GetFiles(Path.Combine(resources, "SharedAssets", "Workshop"), "*Looks.json").Order(StringComparer.Ordinal))
        {
            var shelf = Fields(Path.GetRelativePath(resources, file)[..^".json".Length]);
            var looks = shelf.GetProperty("m_Looks").EnumerateArray()
                .Select(l => Fields(l.GetProperty("asset").GetString()!))
                .Select(l => (Key(l.GetProperty("m_IsBought")), l.GetProperty("m_BuyCost").GetInt32())).ToList();
            shelves.Add((Key(shelf.GetProperty("m_Chosen")), looks));
        }
        var upgrade = Fields("SharedAssets/Workshop/SteadyHook");
        return new WorkshopPrices(shelves, Key(upgrade.GetProperty("m_Level")),
            upgrade.GetProperty("m_InitialCost").GetInt32(), upgrade.GetProperty("m_CostIncrease").GetInt32());
    }

    /// <summary>Every settings key the workshop stores its purchases under.</summary>
    public IEnumerable<string> Keys => Shelves.SelectMany(s => s.Looks.Select(l => l.BoughtKey).Prepend(s.ChosenKey)).Append(UpgradeLevelKey);

    /// <summary>What the purchases a data folder holds cost together: the looks bought beyond the first and the upgrade's levels above 1.</summary>
    public int Cost(Func<string, int?> stored)
    {
        var looks = Shelves.Sum(s => s.Looks.Skip(1).Where(l => stored(l.BoughtKey) == 1).Sum(l => l.Price));
        var level = stored(UpgradeLevelKey) ?? 1;
        return looks + Enumerable.Range(1, Math.Max(0, level - 1)).Sum(l => InitialCost + CostIncrease * (l - 1));
    }
}
