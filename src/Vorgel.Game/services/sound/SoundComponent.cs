using Vorgel.Engine;
using Vorgel.Engine.Audio;

namespace Vorgel.Game.Services.Sound;

/// <summary>
/// What both sound components share: the two switches, read from the store when the component is created,
/// and the rules that let effects play only while effects are on and music only while music is on.
/// </summary>
public abstract class SoundComponent : Component
{
    public bool isSound = true;
    public bool isMusic = true;

    /// <summary>Effect rule: plays <paramref name="au"/> from its start while effects are on.</summary>
    public void startSound(AudioSource? au)
    {
        if (isSound && Exists(au)) au!.Play();
    }

    /// <summary>Music rule: plays <paramref name="au"/> from its start while music is on.</summary>
    public void startSoundBg(AudioSource? au)
    {
        if (isMusic && Exists(au)) au!.Play();
    }

    public void stopSound(AudioSource? au)
    {
        if (Exists(au) && au!.isPlaying) au.Stop();
    }

    protected void readSettings()
    {
        isSound = SoundSwitch.read(StoredKeys.soundOn);
        isMusic = SoundSwitch.read(StoredKeys.musicOn);
        SoundVolumes.apply();
    }
}
