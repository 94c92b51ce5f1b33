namespace Vorgel.Game.Services.Online;

/// <summary>A screen that shows an opponent search in its matching panel.</summary>
public interface IMatchingScreen
{
    /// <summary>Lets the player close the matching panel; called by name once the search has run a while.</summary>
    void showCloseButton();
}
