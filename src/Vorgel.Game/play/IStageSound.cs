namespace Vorgel.Game.Play;

/// <summary>The cues stage play asks for; the scene's sound player plays them, and a stage without one is silent.</summary>
public interface IStageSound
{
    void playBgMusic();
    void stopBgMusic();
    void playBgIntroFirst();
    void playBgIntroMid();
    void playBomb();
    void playCatchedDiamond();
    void playCatchedGold();
    void playCatchedRock();
    void playCollectDiamond();
    void playPullUp();
    void stopPullUp();
    void playScoreAdd();
    void playScoreAddAfter();
    void playShoot();
    void playTimeTick();
    void playTouch();
}
