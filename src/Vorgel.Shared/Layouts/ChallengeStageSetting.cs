using System.Text.Json;

namespace Vorgel.Shared.Layouts;

/// <summary>
/// The values a Challenge layout's header writes over the play scene's stage settings: swing speed, time, target,
/// items and the timed destructions. Absent keys keep the values below.
/// </summary>
public sealed class ChallengeStageSetting
{
    public decimal podRotationSpeed = 1.5m;
    public int timerVal = 60;
    public bool isItemLucky;
    public bool isItemStrength;
    public bool isItemBoostGold;
    public bool isItemBoostRock;
    public bool isItemBoostDiamond;
    public int earningRequired = 1000;
    /// <summary>Number of timed-destruction slots; objects fill them through their autoDestroyItemIndex.</summary>
    public int destroySlots;
    public decimal autoDestroyStart = 5m;
    public decimal autoDestroyInterval = 5m;

    /// <summary>The header JSON in the order the loader's component declares its fields.</summary>
    public string json()
    {
        var json = new JsonObjectWriter();
        json.number("podRotationSpeed", podRotationSpeed);
        json.number("timerVal", timerVal);
        json.flag("isItemLucky", isItemLucky);
        json.flag("isItemStrength", isItemStrength);
        json.flag("isItemBoostGold", isItemBoostGold);
        json.flag("isItemBoostRock", isItemBoostRock);
        json.flag("isItemBoostDiamond", isItemBoostDiamond);
        json.number("earningRequired", earningRequired);
        // The loader counts the entries to size the slot list; the objects fill the slots themselves.
        json.raw("autoDestroyList", "[" + string.Join(",", Enumerable.Repeat("0", destroySlots)) + "]");
        json.number("autoDestroyStart", autoDestroyStart);
        json.number("autoDestroyInterval", autoDestroyInterval);
        return json.close();
    }

    /// <summary>Reads a header JSON; a text that is not a JSON object, or a key of the wrong kind, is a format error.</summary>
    public static ChallengeStageSetting parse(string json)
    {
        var s = new ChallengeStageSetting();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new LayoutFormatException("header: the settings are not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "podRotationSpeed": s.podRotationSpeed = p.Value.GetDecimal(); break;
                    case "timerVal": s.timerVal = p.Value.GetInt32(); break;
                    case "isItemLucky": s.isItemLucky = p.Value.GetBoolean(); break;
                    case "isItemStrength": s.isItemStrength = p.Value.GetBoolean(); break;
                    case "isItemBoostGold": s.isItemBoostGold = p.Value.GetBoolean(); break;
                    case "isItemBoostRock": s.isItemBoostRock = p.Value.GetBoolean(); break;
                    case "isItemBoostDiamond": s.isItemBoostDiamond = p.Value.GetBoolean(); break;
                    case "earningRequired": s.earningRequired = p.Value.GetInt32(); break;
                    case "autoDestroyList": s.destroySlots = p.Value.GetArrayLength(); break;
                    case "autoDestroyStart": s.autoDestroyStart = p.Value.GetDecimal(); break;
                    case "autoDestroyInterval": s.autoDestroyInterval = p.Value.GetDecimal(); break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new LayoutFormatException("header: " + e.Message);
        }
        return s;
    }
}
