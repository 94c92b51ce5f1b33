using Vorgel.Engine;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Services.Sound;

/// <summary>
/// The player's music and effects levels (0 to 1), kept in the store and applied to the device's two channels.
/// They scale the sources' own mixing volumes and leave the on/off switches alone.
/// </summary>
public static class SoundVolumes
{
    public static float music => read(StoredKeys.musicVolume);

    public static float sound => read(StoredKeys.soundVolume);

    /// <summary>Hands the stored levels to the device; every sound component does it when it is created.</summary>
    public static void apply()
    {
        var audio = GameRuntime.Current.devices.audio;
        audio.SetChannelVolume(AudioChannel.Music, music);
        audio.SetChannelVolume(AudioChannel.Effects, sound);
    }

    public static void setMusic(float v) => set(StoredKeys.musicVolume, AudioChannel.Music, v);

    public static void setSound(float v) => set(StoredKeys.soundVolume, AudioChannel.Effects, v);

    private static void set(FloatKey key, AudioChannel channel, float v)
    {
        float level = clamp(v, key.defaultValue);
        key.write(level);
        GameRuntime.Current.devices.audio.SetChannelVolume(channel, level);
    }

    private static float read(FloatKey key) => clamp(key.read(), key.defaultValue);

    // A damaged store or a careless caller must not leave a channel at NaN or beyond full scale.
    private static float clamp(float v, float fallback) => float.IsNaN(v) ? fallback : Math.Clamp(v, 0f, 1f);
}
