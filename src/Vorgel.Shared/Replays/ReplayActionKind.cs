namespace Vorgel.Shared.Replays;

/// <summary>What the player did at a tick; the letter is the kind's mark in the inputs text.</summary>
public enum ReplayActionKind
{
    /// <summary>'s': the claw is shot.</summary>
    Shot,
    /// <summary>'d': a dynamite stick is thrown at what the claw pulls.</summary>
    Dynamite,
    /// <summary>'k': a skill is used; the argument is the skill (0 rocks, 1 gold, 2 diamonds).</summary>
    Skill,
    /// <summary>'b': the open offer is bought.</summary>
    OfferBuy,
    /// <summary>'x': the open offer is closed without buying.</summary>
    OfferClose,
    /// <summary>'c': play continues after the end; the argument is the seconds added.</summary>
    Continue,
    /// <summary>'p': the stage clock stops.</summary>
    Pause,
    /// <summary>'r': the stage clock runs again.</summary>
    Resume,
}
