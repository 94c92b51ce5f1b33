using Vorgel.Engine;

namespace Vorgel.Game.Core;

/// <summary>The offer to buy skill charges or dynamite; only the item it was opened for is kept in this build.</summary>
public sealed class MoreSkillUI : Component
{
    /// <summary>0 destroy rocks, 1 collect gold, 2 collect diamonds, 3 dynamite.</summary>
    public static int missingItemIndex;
}
