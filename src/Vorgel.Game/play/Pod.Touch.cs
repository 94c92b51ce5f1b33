using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Play;

public sealed partial class Pod
{
    private static readonly string[] PHONE_PLATFORMS = ["android", "ios", "wp"];

    private void touchCapture()
    {
        tutorialCheck();
        if (!_isWorking && !Config.isChallengeTutorial) return;
        // Presses on the promotion card are the card's.
        if (Config.isCoveredByPromo) return;
        if (PHONE_PLATFORMS.Contains(Application.platform))
        {
            // A finger held on the screen shoots again as soon as the claw is back at rest.
            if (Input.touchCount > 0 && pointerBelowLine())
            {
                endTutorial();
                for (int i = 0; i < Input.touchCount; i++) StageActions.request(ReplayActionKind.Shot);
            }
            return;
        }
        // A gamepad has no pointer: its south button or right trigger shoots wherever the mouse is.
        if (Input.GetButtonDown(GamepadButton.South) || Input.GetButtonDown(GamepadButton.RightTrigger))
        {
            endTutorial();
            StageActions.request(ReplayActionKind.Shot);
            return;
        }
        // This desktop build shoots with the primary mouse button on every platform, and with space.
        if (Input.GetMouseButtonDown(0) && pointerBelowLine())
        {
            endTutorial();
            StageActions.request(ReplayActionKind.Shot);
        }
        if (Input.GetKeyDown(KeyCode.Space) && pointerBelowLine())
        {
            endTutorial();
            StageActions.request(ReplayActionKind.Shot);
        }
    }

    // Asked only once a press is seen, so a frame without input costs no screen-to-world conversion.
    private bool pointerBelowLine() => Camera.main.ScreenToWorldPoint(Input.mousePosition).Y < limitTouchY;

    /// <summary>A shot asked for through <see cref="StageActions"/>: taken while the claw swings at work.</summary>
    public void shootNow()
    {
        if (_isWorking && podState == PodState.ROTATION) shoot();
    }

    private void shoot()
    {
        podState = PodState.SHOOT;
        playerAni?.Play("IdleMan");
        StageSound.player?.playShoot();
    }

    private static void endTutorial()
    {
        if (!Config.isChallengeTutorial) return;
        Config.isChallengeTutorial = false;
        GameManager.instance?.continueGame();
        GameManager.instance?.hideTutorialPanel();
    }

    /// <summary>The first Challenge stage stops the swing once at one of two angles to show the hint.</summary>
    private void tutorialCheck()
    {
        // Runs every frame of the swing: the stored highest stage is read only at one of the two angles.
        if (_pausedForTutorial || !Config.isChallengeMode()) return;
        if (MathF.Abs(_angle + 33.66f) > 0.015f && MathF.Abs(_angle - 43.56f) > 0.015f) return;
        if (Config.maxLevel != 1) return;
        GameManager.instance?.pauseForAction();
        GameManager.instance?.showTutorialPanel();
        _pausedForTutorial = true;
    }
}
