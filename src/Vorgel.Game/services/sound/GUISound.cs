using Vorgel.Engine;
using Vorgel.Engine.Audio;

namespace Vorgel.Game.Services.Sound;

/// <summary>
/// The menu scenes' sound player and the only place the switches and levels change (the title's settings).
/// </summary>
public sealed class GUISound : SoundComponent
{
    public static GUISound? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<GUISound?> InstanceSlot = new();

    public AudioSource? catchedDiamond;
    public AudioSource? catchedRock;
    public AudioSource? scoreAdd;
    public AudioSource? touch;
    public AudioSource? bgMusic;
    public AudioSource? bgBattle;

    protected override void Awake()
    {
        SceneSingleton.Claim(InstanceSlot, this);
        readSettings();
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    public bool getIsSoundOn() => isSound;

    public bool getIsMusicOn() => isMusic;

    public void turnOnSound()
    {
        isSound = true;
        SoundSwitch.write(StoredKeys.soundOn, true);
    }

    /// <summary>An effect already playing is left to finish.</summary>
    public void turnOffSound()
    {
        isSound = false;
        SoundSwitch.write(StoredKeys.soundOn, false);
    }

    /// <summary>The menu music starts again from its beginning at once.</summary>
    public void turnOnMusic()
    {
        isMusic = true;
        SoundSwitch.write(StoredKeys.musicOn, true);
        startSoundBg(bgMusic);
    }

    /// <summary>Stops the menu music only: the title never plays the battle music.</summary>
    public void turnOffMusic()
    {
        isMusic = false;
        SoundSwitch.write(StoredKeys.musicOn, false);
        stopSound(bgMusic);
    }

    public float getMusicVolume() => SoundVolumes.music;

    public float getSoundVolume() => SoundVolumes.sound;

    /// <summary>Stores the music level (clamped to 0..1) and applies it to the music channel at once.</summary>
    public void setMusicVolume(float v) => SoundVolumes.setMusic(v);

    /// <summary>Stores the effects level (clamped to 0..1) and applies it to the effects channel at once.</summary>
    public void setSoundVolume(float v) => SoundVolumes.setSound(v);

    public void playBgMusic() => startSoundBg(bgMusic);
    public void playBattleMusic() => startSoundBg(bgBattle);
    public void stopBgMusic() => stopSound(bgMusic);

    public void playTouch() => startSound(touch);
    public void playCatchedDiamond() => startSound(catchedDiamond);
    public void playCatchedRock() => startSound(catchedRock);
    public void playScoreAdd() => startSound(scoreAdd);
}
