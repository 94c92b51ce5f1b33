using Vorgel.Engine;
using Vorgel.Shared.Economy;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    public const string CLASSIC_TARGET_RESOURCE = "classic/vorgel_classic_target";
    public const int TARGET_BEYOND_LIST = 1000000;

    /// <summary>
    /// The list from the stored server copy, else from the shipped resource, else from the formula; then, when the
    /// network is reachable, the server's list replaces it.
    /// </summary>
    private void loadClassicTargets()
    {
        var values = ClassicTargetList.readValues(StoredKeys.classicStringTarget.read())
            ?? ClassicTargetList.readValues(Resources.LoadText(CLASSIC_TARGET_RESOURCE))
            ?? formulaTargets();
        _classicTargets = ClassicTargetList.build(values);
        if (!Config.isConnectedInternet()) return;
        send(new GetConfigClassicRequest(Rand.Range(0, 10000)), (error, body) =>
        {
            if (error != null) return;
            var fetched = ClassicTargetList.readValues(body);
            if (fetched == null) return;
            StoredKeys.classicStringTarget.write(body);
            _classicTargets = ClassicTargetList.build(fetched);
        }, busy: false);
    }

    private static int[] formulaTargets() => [.. ClassicTargets.list];

    /// <summary>The target of level <paramref name="lv"/>; past the list, the last entry plus one million.</summary>
    public int getClassicTarget(int lv)
    {
        var list = _classicTargets ??= ClassicTargetList.build(formulaTargets());
        if (lv >= ClassicTargetList.COUNT) return list[ClassicTargetList.COUNT - 1] + TARGET_BEYOND_LIST;
        return list[Math.Max(0, lv)];
    }
}
