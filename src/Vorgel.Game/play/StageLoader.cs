using Vorgel.Engine;
using Vorgel.Engine.Serialization;
using Vorgel.Shared.Layouts;

namespace Vorgel.Game.Play;

/// <summary>
/// Fills the field from the stage's layout text: background, stage settings (Challenge and Battle) and the
/// placed objects, each made from a numbered template with the layout's own values written over it.
/// A malformed layout is reported in one log line and the loading stops there.
/// </summary>
public sealed class StageLoader : Component
{
    public static StageLoader? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<StageLoader?> InstanceSlot = new();

    /// <summary>The object templates the layouts index.</summary>
    public Template[] itemPrefabs = [];

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    /// <summary>Layout of a Classic level: levels past the last layout start over at layout 2 (251), then 1 (500).</summary>
    public static int classicLayoutNumber(int levelIndex) =>
        levelIndex <= Config.MAX_LEVEL_CLASSIC ? levelIndex : levelIndex % Config.MAX_LEVEL_CLASSIC + 1;

    public void loadClassic(int levelIndex)
    {
        string resource = "classic/" + classicLayoutNumber(levelIndex).ToDecimalText();
        guarded(resource, text =>
        {
            var parts = LayoutText.parts(text);
            BackgroundManager.instance?.setBg(LayoutText.classicBackground(text, parts));
            if (LayoutText.isBackgroundOnly(text)) return;
            for (int i = 1; i < parts.Length; i++) place(parts, i);
        });
    }

    public void loadChallenge(int challengeIndex)
    {
        guarded(challengeResource(challengeIndex), text =>
        {
            var layout = PreparedChallengeLayout.of(text, itemPrefabs.Length);
            if (layout.headerFault != null) throw new LayoutFormatException(layout.headerFault);
            BackgroundManager.instance?.setBg(layout.background);
            if (Exists(ChallengeSetting.instance)) overwrite(ChallengeSetting.instance!, layout.setting!, "header");
            if (Exists(Pod.instance)) Pod.instance!.adjustRotationSpeed();
            foreach (var placement in layout.objects)
            {
                var rod = place(placement);
                if (rod != null && rod.autoDestroyItemIndex < 50 && Exists(ChallengeSetting.instance))
                    ChallengeSetting.instance!.setDestroyObject(rod.autoDestroyItemIndex, rod.gameObject);
            }
            if (layout.objectFault != null) throw new LayoutFormatException(layout.objectFault);
        });
    }

    /// <summary>Only the stage settings of a Challenge layout, for the shop before the stage.</summary>
    public void loadChallengeSetting(int challengeIndex)
    {
        guarded(challengeResource(challengeIndex), text => writeSettings(LayoutText.challengeHeader(LayoutText.parts(text)).settingJson));
    }

    private static string challengeResource(int challengeIndex) => "challenge/" + challengeIndex.ToDecimalText();

    private static void writeSettings(string json)
    {
        if (!Exists(ChallengeSetting.instance)) return;
        overwrite(ChallengeSetting.instance!, json, "header");
    }

    /// <summary>Creates one placed object; returns its field-object component when it carries one.</summary>
    private Rod? place(string[] parts, int partIndex) =>
        place(PreparedChallengeLayout.Placement.of(LayoutText.placement(parts, partIndex, itemPrefabs.Length), partIndex));

    private Rod? place(PreparedChallengeLayout.Placement placement)
    {
        var go = Instantiate(itemPrefabs[placement.templateIndex], placement.position);
        var rod = fieldObjectOf(go);
        if (rod == null) return null;
        if (placement.json == null)
        {
            Destroy(go);
            throw new LayoutFormatException($"part {placement.partIndex} has no JSON field for template {placement.templateIndex}");
        }
        overwrite(rod, placement.json, $"part {placement.partIndex}");
        return rod;
    }

    /// <summary>The component a layout writes: the first of barrel, stick, mouse, bag, plain object.</summary>
    private static Rod? fieldObjectOf(GameObject go) =>
        (Rod?)go.GetComponent<Boom>() ?? (Rod?)go.GetComponent<ItemBombFly>() ?? (Rod?)go.GetComponent<Mouse>()
        ?? (Rod?)go.GetComponent<MysteryBox>() ?? go.GetComponent<Rod>();

    private static void overwrite(Component target, string json, string where)
    {
        if (!FieldJson.Overwrite(target, json)) throw new LayoutFormatException($"{where}: the JSON field is not a JSON object");
    }

    private static void overwrite(Component target, PreparedJson json, string where)
    {
        if (!json.overwrite(target)) throw new LayoutFormatException($"{where}: the JSON field is not a JSON object");
    }

    private static void guarded(string resource, Action<string> load)
    {
        string? text = Resources.LoadText(resource);
        if (text == null)
        {
            Log.Error($"layout '{resource}': no such resource");
            return;
        }
        try { load(text); }
        catch (LayoutFormatException e) { Log.Error($"layout '{resource}': {e.Message}"); }
    }
}
