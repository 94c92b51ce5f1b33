using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Map;

/// <summary>
/// The first stage's shooting hint. While it is up the game is frozen, yet a tap in the field is taken: the claw
/// reads the flag, ends the hint and shoots.
/// </summary>
public sealed class ChallengeTutorial : Component
{
    protected override void Start() => Config.isChallengeTutorial = true;

    protected override void OnDestroy() => Config.isChallengeTutorial = false;

    public void pauseForAction()
    {
        Time.timeScale = 0;
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
    }
}
