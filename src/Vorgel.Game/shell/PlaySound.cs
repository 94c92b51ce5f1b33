/*
 * Holds the one PlaySound that callers reach through the static instance, with SoundHelperGUI
 * turning to it when no GUISound exists. Awake claims the slot and OnDestroy frees it.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The play scenes' sound player: one operation per cue. The cues are silent in this build.</summary>
public sealed class PlaySound : Component
{
    public static PlaySound? instance;

    protected override void Awake()
    {
        if (Exists(instance) && instance != this)
        {
            // The first living player keeps the slot; a later one goes with its whole game object.
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the slot of the player still living.
        if (instance == this) instance = null;
    }

    public void playBgMusic() { }
    public void stopBgMusic() { }
    public void continueBgMusic() { }
    public void playBgIntroFirst() { }
    public void playBgIntroMid() { }
    public void playBomb() { }
    public void playCatchedDiamond() { }
    public void playCatchedGold() { }
    public void playCatchedRock() { }
    public void playPullUp() { }
    public void stopPullUp() { }
    public void playScoreAdd() { }
    public void playScoreAddAfter() { }
    public void playShoot() { }
    public void playTimeTick() { }
    public void playTouch() { }
    public void playCollectDiamond() { }
}
