using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Game.Play;

namespace Vorgel.Game.Services.Sound;

/// <summary>The play scenes' sound player: one source per cue and the stage tracks, the last of them for Battle.</summary>
public sealed class PlaySound : SoundComponent, IStageSound
{
    public static PlaySound? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<PlaySound?> InstanceSlot = new();

    public AudioSource? bgIntroFirst;
    public AudioSource? bgIntroMid;
    public AudioSource? bomb;
    public AudioSource? catchedDiamond;
    public AudioSource? catchedGold;
    public AudioSource? catchedRock;
    public AudioSource? pullUp;
    public AudioSource? scoreAdd;
    public AudioSource? scoreAddAfter;
    public AudioSource? shoot;
    public AudioSource? timeTick;
    public AudioSource? touch;
    public AudioSource? collectDiamond;

    /// <summary>Stage music; the last track is the Battle one.</summary>
    public AudioSource?[] bgSounds = [];

    private int _playingBgMusicIndex;

    protected override void Awake()
    {
        if (SceneSingleton.Claim(InstanceSlot, this)) StageSound.player = this;
        readSettings();
    }

    protected override void OnDestroy()
    {
        if (SceneSingleton.Release(InstanceSlot, this) && StageSound.player == this) StageSound.player = null;
    }

    /// <summary>Battle always plays the last track; the other modes draw one of the others.</summary>
    public void playBgMusic()
    {
        int n = bgSounds.Length;
        if (n == 0) return;
        int index = Config.isBattleMode() ? n - 1 : Rand.Range(0, n - 1);
        startSoundBg(bgSounds[index]);
    }

    /// <summary>Stops the stage music and remembers which track it was, for <see cref="continueBgMusic"/>.</summary>
    public void stopBgMusic()
    {
        for (int i = 0; i < bgSounds.Length; i++)
        {
            var track = bgSounds[i];
            if (!Exists(track) || !track!.isPlaying) continue;
            track.Stop();
            _playingBgMusicIndex = i;
        }
    }

    /// <summary>Starts the remembered track again from its beginning.</summary>
    public void continueBgMusic()
    {
        if (_playingBgMusicIndex < bgSounds.Length) startSoundBg(bgSounds[_playingBgMusicIndex]);
    }

    public void playBgIntroFirst() => startSound(bgIntroFirst);
    public void playBgIntroMid() => startSound(bgIntroMid);
    public void playBomb() => startSound(bomb);
    public void playCatchedDiamond() => startSound(catchedDiamond);
    public void playCatchedGold() => startSound(catchedGold);
    public void playCatchedRock() => startSound(catchedRock);
    public void playPullUp() => startSound(pullUp);
    public void stopPullUp() => stopSound(pullUp);
    public void playScoreAdd() => startSound(scoreAdd);
    public void playScoreAddAfter() => startSound(scoreAddAfter);
    public void playShoot() => startSound(shoot);
    public void playTimeTick() => startSound(timeTick);
    public void playTouch() => startSound(touch);
    public void playCollectDiamond() => startSound(collectDiamond);
}
