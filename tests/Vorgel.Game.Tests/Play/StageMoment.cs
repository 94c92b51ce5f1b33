namespace Vorgel.Game.Tests.Play;

/// <summary>A point of a stage that a test starts from, reached by <see cref="StageMoments.at"/>.</summary>
public enum StageMoment { Banner, ClassicWon, ClassicLost, ContinueOffer, SkillOffer, ChallengeOffer, ChallengeEnd }
