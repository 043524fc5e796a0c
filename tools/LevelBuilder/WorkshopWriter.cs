/*
 * Turns a WorkshopTable into JSON in two lazy streams: Assets yields each resource with its path,
 * and RowNodes yields the UI nodes that show and sell them. The two meet only through path
 * strings, so a path built in one place must match the one built in another, and nothing here
 * checks that a referenced path is also yielded. Storable lists a subset of the same paths. No
 * state is kept and no file is written; the work happens as a caller enumerates.
 */
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>
/// The workshop's shared assets from its table: the spent stars and the balance, per shelf the looks (item resources
/// with their level and bought flag) and the chosen look, and the upgrade; and its rows on the level select's workshop page.
/// </summary>
public static class WorkshopWriter
{
    public const string Folder = "SharedAssets/Workshop";
    public const string SpentPath = Folder + "/Spent";
    public const string BalancePath = Folder + "/Balance";
    /// <summary>
    /// Holds the pieces that other assets point to: levels, stats, bought flags and choices. Names
    /// here are ids joined without a separator, so the joined ids must stay distinct: shelf "A"
    /// with look "BC" would collide with shelf "AB" with look "C".
    /// </summary>
    private const string Parts = Folder + "/Parts";
    private const string Rows = "screen/Canvas/Pages/Workshop/Rows";
    /// <summary>
    /// Distance between the centres of neighbouring rows; each row is 20 shorter than this, which
    /// leaves the gap.
    /// </summary>
    private const float RowPitch = 150f;

    /// <summary>
    /// The suffix keeps the shelf's own asset apart from the folder of its looks: shelf "Crane"
    /// gives ".../CraneLooks", while its look "Red" gives ".../Crane/Red".
    /// </summary>
    public static string ShelfPath(string shelf) => $"{Folder}/{shelf}Looks";
    public static string LookPath(string shelf, string look) => $"{Folder}/{shelf}/{look}";
    /// <summary>
    /// Shares the folder with the spent stars and the balance, so the upgrade's id must not be
    /// "Spent" or "Balance".
    /// </summary>
    public static string UpgradePath(WorkshopUpgrade upgrade) => $"{Folder}/{upgrade.Id}";

    /// <summary>Every asset by its path under the resources folder.</summary>
    public static IEnumerable<(string Path, JsonObject Asset)> Assets(WorkshopTable table)
    {
        yield return (SpentPath, Int("Spent Stars", "velmora.stars.spent"));
        // Unlike the Int resources, the balance has no key of its own; it only refers to the
        // earned total and the spent stars.
        yield return (BalancePath, Asset("StarBalance", "Star Balance", new JsonObject
        {
            ["m_Earned"] = Json.Asset(ChapterUnlocks.TotalStarsPath),
            ["m_Spent"] = Json.Asset(SpentPath),
        }));
        foreach (var shelf in table.Shelves)
        {
            // The shelf below refers to this path, and Storable repeats it, so all three must
            // change together.
            yield return ($"{Parts}/{shelf.Id}Chosen", Int($"{shelf.Id} Chosen Look", $"velmora.workshop.{Key(shelf.Id)}.chosen"));
            yield return (ShelfPath(shelf.Id), Asset("LookShelf", $"{shelf.Id} Looks", new JsonObject
            {
                ["m_Looks"] = new JsonArray(shelf.Looks.Select(l => (JsonNode?)Json.Asset(LookPath(shelf.Id, l.Id))).ToArray()),
                ["m_Chosen"] = Json.Asset($"{Parts}/{shelf.Id}Chosen"),
                ["m_BoughtMessage"] = shelf.BoughtMessage,
            }));
            // The first look of a shelf is owned from the start, so reordering the table also
            // changes which look is free to begin with.
            for (var i = 0; i < shelf.Looks.Count; i++)
                foreach (var asset in Look(shelf.Id, shelf.Looks[i], ownedFromStart: i == 0)) yield return asset;
        }
        var upgrade = table.Upgrade;
        // Stat builds this same path from the id for its m_Level, so the "Level" suffix must match
        // there.
        yield return ($"{Parts}/{upgrade.Id}Level", Int($"{upgrade.Id} Level", $"velmora.workshop.{Key(upgrade.Id)}.level", 1));
        yield return (UpgradePath(upgrade), Stat(upgrade.Id, upgrade.InitialValue, upgrade.UpgradeValue, upgrade.MaxLevel, upgrade.InitialCost, upgrade.CostIncrease));
    }

    /// <summary>What the resource loader loads: the spent stars, every look, each shelf's choice and the upgrade.</summary>
    public static IEnumerable<string> Storable(WorkshopTable table) =>
        table.Shelves.SelectMany(s => s.Looks.Select(l => LookPath(s.Id, l.Id)).Append($"{Parts}/{s.Id}Chosen"))
            .Prepend(SpentPath).Append(UpgradePath(table.Upgrade));

    /// <summary>One row per look and one for the upgrade, under the workshop page of the level select.</summary>
    public static IEnumerable<JsonObject> RowNodes(WorkshopTable table)
    {
        var rows = table.Shelves.SelectMany(s => s.Looks.Select(l => (Shelf: s.Id, Look: l))).ToList();
        // The extra one is the upgrade's row; without it the column would not be centred.
        var count = rows.Count + 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var (shelf, look) = rows[i];
            // The swatch needs a paint, so a look with an empty paint list throws here.
            var first = look.Paints[0];
            foreach (var node in Row(i, count, "LookRow", $"{shelf} {look.Title}", new JsonObject
            {
                ["m_Shelf"] = Json.Asset(ShelfPath(shelf)),
                ["m_Look"] = Json.Asset(LookPath(shelf, look.Id)),
            }, first, $"{shelf} look")) yield return node;
        }
        // The upgrade takes the index after the last look and so stands at the bottom.
        var upgrade = table.Upgrade;
        foreach (var node in Row(rows.Count, count, "UpgradeRow", upgrade.Title, new JsonObject
        {
            ["m_Upgrade"] = Json.Asset(UpgradePath(upgrade)),
            ["m_Name"] = upgrade.Title,
            ["m_UpgradedMessage"] = upgrade.UpgradedMessage,
            ["m_MaxedMessage"] = upgrade.MaxedMessage,
        }, new WorkshopPaint("#D23C3C", "textures/ui/button_round.png"), "Upgrade: swings less while it carries")) yield return node;
    }

    // A row is one button: a swatch of the look's first paint, its name over what it is, and what a press does now.
    private static IEnumerable<JsonObject> Row(int index, int count, string type, string name, JsonObject fields, WorkshopPaint swatch, string kind)
    {
        // Ids follow the position in the list, not the look, so adding a look shifts the ids of
        // the rows after it.
        var id = $"shopRow{index}";
        // The caller's object is changed in place, so each call needs a fresh one.
        fields["m_Balance"] = Json.Asset(BalancePath);
        // Points to labels that are yielded further down; their node ids must keep the same
        // suffixes.
        fields["m_Title"] = Json.Ref($"{id}Title#Label");
        fields["m_Status"] = Json.Ref($"{id}Status#Label");
        // The offset centres the column on zero with index 0 on top: of five rows, the first lies
        // at (2 - 0) * 150 = 300, the third at 0 and the last at -300.
        yield return Ui.Node(id, name, Rows,
            Ui.Rect(0.5f, 0.5f, 0f, ((count - 1) / 2f - index) * RowPitch, 940f, RowPitch - 20f),
            Ui.Component("Image", new JsonObject { ["Sprite"] = Json.Asset("Sprites/button_rounded"), ["Color"] = "#FFFFFFF2" }),
            Ui.Component("Button", new JsonObject
            {
                ["OnClick"] = new JsonArray(
                    new JsonObject { ["target"] = Json.Ref($"{id}#{type}"), ["method"] = "Press" },
                    new JsonObject { ["target"] = Json.Ref("screen#AudioAction"), ["method"] = "Play" }),
            }),
            Ui.Component(type, fields));
        var image = new JsonObject { ["Color"] = swatch.Color, ["RaycastTarget"] = false };
        // A paint without a texture gets no Sprite entry and shows as plain colour.
        if (swatch.Texture is not null) image["Sprite"] = Json.Sprite(swatch.Texture);
        yield return Ui.Node($"{id}Swatch", "Swatch", id, Ui.Rect(0f, 0.5f, 75f, 0f, 90f, 90f), Ui.Component("Image", image));
        yield return Ui.Node($"{id}Title", "Title", id, Ui.Rect(0f, 0.5f, 400f, 16f, 560f, 70f), Ui.Label(name, 46, "#3E4A66"));
        yield return Ui.Node($"{id}Kind", "Kind", id, Ui.Rect(0f, 0.5f, 400f, -34f, 560f, 40f), Ui.Label(kind, 28, "#8A93A8"));
        yield return Ui.Node($"{id}Status", "Status", id, Ui.Rect(1f, 0.5f, -130f, 0f, 240f, 100f), Ui.Label("", 44, "#F08A24"));
    }

    /// <summary>
    /// Yields the look's level, stat and bought flag before the look itself, which refers to the
    /// last two; the stat refers to the level.
    /// </summary>
    private static IEnumerable<(string, JsonObject)> Look(string shelf, WorkshopLook look, bool ownedFromStart)
    {
        // Shelf "Crane" with look "Red" gives "velmora.workshop.crane.red", to which ".level" and
        // ".bought" are added.
        var key = $"velmora.workshop.{Key(shelf)}.{Key(look.Id)}";
        var part = $"{Parts}/{shelf}{look.Id}";
        yield return ($"{part}Level", Int($"{shelf} {look.Id} Level", key + ".level", 1));
        // The id must be shelf and look joined as in part, because Stat derives the level's path
        // from it. Level and maximum are both 1 and the costs 0; the price sits on the look as
        // m_BuyCost.
        yield return ($"{part}Stat", Stat($"{shelf}{look.Id}", 1f, 1f, 1, 0, 0));
        yield return ($"{part}Bought", Asset("BoolResource", $"{shelf} {look.Id} Bought", new JsonObject
        {
            ["m_Key"] = new JsonObject { ["m_ID"] = key + ".bought" },
            ["m_Value"] = new JsonObject { ["m_InitialValue"] = ownedFromStart },
        }));
        yield return (LookPath(shelf, look.Id), Asset("Look", look.Title, new JsonObject
        {
            ["m_Item"] = Json.Asset($"{part}Stat"),
            ["m_IsBought"] = Json.Asset($"{part}Bought"),
            ["m_BuyCost"] = look.Price,
            ["m_Title"] = look.Title,
            ["m_Paints"] = new JsonArray(look.Paints.Select(p => (JsonNode?)Paint(p)).ToArray()),
        }));
    }

    /// <summary>
    /// m_Texture is left out, not written as null, when the paint has only a colour.
    /// </summary>
    private static JsonObject Paint(WorkshopPaint paint)
    {
        var fields = new JsonObject { ["m_Color"] = paint.Color };
        if (paint.Texture is not null) fields["m_Texture"] = Json.Asset(paint.Texture);
        return fields;
    }

    // The stat and its level resource live side by side; a look's stat has one level only.
    private static JsonObject Stat(string id, float initialValue, float upgradeValue, int maxLevel, int initialCost, int costIncrease) =>
        Asset("UpgradableResource", $"{id} Stat", new JsonObject
        {
            ["m_Level"] = Json.Asset($"{Parts}/{id}Level"),
            ["m_InitialValue"] = initialValue,
            ["m_UpgradeValue"] = upgradeValue,
            ["m_MaxLevel"] = maxLevel,
            ["m_InitialCost"] = initialCost,
            ["m_CostIncrease"] = costIncrease,
        });

    /// <summary>
    /// A start of 0 writes no m_Value at all; the levels pass 1 and so get an m_InitialValue.
    /// </summary>
    private static JsonObject Int(string name, string key, int start = 0)
    {
        var fields = new JsonObject { ["m_Key"] = new JsonObject { ["m_ID"] = key } };
        if (start != 0) fields["m_Value"] = new JsonObject { ["m_InitialValue"] = start };
        return Asset("IntResource", name, fields);
    }

    private static JsonObject Asset(string type, string name, JsonObject fields) => new() { ["type"] = type, ["name"] = name, ["fields"] = fields };

    /// <summary>
    /// Lowers only the first character, so "CraneArm" becomes "craneArm". The id must not be empty,
    /// and renaming it changes the resource keys as well as the paths.
    /// </summary>
    private static string Key(string id) => char.ToLowerInvariant(id[0]) + id[1..];
}
