namespace Vorgel.Shared.Replays;

/// <summary>What a stage's rules read at its start besides the field: the boosts, the dynamite sticks, the charges of
/// the three skills (rocks, gold, diamonds) and the ruby balance that the skill offer pays from.</summary>
public readonly record struct ReplayStart(
    ReplayBoosts boosts, int dynamite, int rockCharges, int goldCharges, int diamondCharges, int rubies);
