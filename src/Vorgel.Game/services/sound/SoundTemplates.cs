/*
 * Builds the sound objects that scenes carry. Each Template pairs an object name with a build
 * method, which creates the root object and fills the player component's fields. Filling a field
 * calls effect or music; these settle loop, volume and channel and pass on to source, which hangs
 * a child with one AudioSource under the root and returns that source for the field.
 */
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Services.Sound;

/// <summary>
/// The sound objects of the scenes: the component with one child source per cue, each clip named as the
/// synthesised sound bank names it.
/// </summary>
public static class SoundTemplates
{
    /// <summary>
    /// Mixing volume of the source itself. The player's own level is separate: SoundVolumes sets it
    /// on the channel.
    /// </summary>
    public const float EFFECT_VOLUME = 0.8f;
    public const float MUSIC_VOLUME = 0.6f;

    /// <summary>Stage tracks in order; the last is the Battle track.</summary>
    public static readonly IReadOnlyList<string> STAGE_TRACKS = ["bgSounds0", "bgSounds1", "bgSounds2", "bgSounds3"];

    public static Template playSound() => new("playSound", buildPlaySound);

    public static Template guiSound() => new("guiSound", buildGuiSound);

    /// <summary>A menu scene's sound object, added to the scene being built.</summary>
    public static GUISound addGuiSound(SceneContext ctx)
    {
        // The non-null return rests on buildGuiSound attaching a GUISound to the root.
        var go = ctx.Add(guiSound().Create());
        return go.GetComponent<GUISound>()!;
    }

    private static GameObject buildPlaySound()
    {
        var go = new GameObject("playSound");
        // The initializer runs before AddComponent is entered, so the child sources are in place
        // when the component is attached. ToArray runs the lazy Select once, in STAGE_TRACKS
        // order, so bgSounds[3] plays "bgSounds3"; a bare Select would add new children on every
        // enumeration.
        go.AddComponent(new PlaySound
        {
            bgIntroFirst = effect(go, "bgIntroFirst"),
            bgIntroMid = effect(go, "bgIntroMid"),
            bomb = effect(go, "bomb"),
            catchedDiamond = effect(go, "catchedDiamond"),
            catchedGold = effect(go, "catchedGold"),
            catchedRock = effect(go, "catchedRock"),
            pullUp = effect(go, "pullUp", loop: true),
            scoreAdd = effect(go, "scoreAdd"),
            scoreAddAfter = effect(go, "scoreAddAfter"),
            shoot = effect(go, "shoot"),
            timeTick = effect(go, "timeTick"),
            touch = effect(go, "touch"),
            collectDiamond = effect(go, "collectDiamond"),
            bgSounds = STAGE_TRACKS.Select(track => music(go, track)).ToArray(),
        });
        return go;
    }

    private static GameObject buildGuiSound()
    {
        var go = new GameObject("guiSound");
        go.AddComponent(new GUISound
        {
            catchedDiamond = effect(go, "catchedDiamond"),
            catchedRock = effect(go, "catchedRock"),
            scoreAdd = effect(go, "scoreAdd"),
            touch = effect(go, "touch"),
            bgMusic = music(go, "bgMusic"),
            bgBattle = music(go, "bgBattle"),
        });
        return go;
    }

    /// <summary>
    /// Plays once unless loop is passed; pullUp passes it and so sounds until stopped.
    /// </summary>
    private static AudioSource effect(GameObject parent, string clip, bool loop = false) =>
        source(parent, clip, loop, EFFECT_VOLUME, AudioChannel.Effects);

    private static AudioSource music(GameObject parent, string clip) =>
        source(parent, clip, loop: true, MUSIC_VOLUME, AudioChannel.Music);

    private static AudioSource source(GameObject parent, string clip, bool loop, float volume, AudioChannel channel)
    {
        var au = new AudioSource { clip = clip, loop = loop, volume = volume, channel = channel };
        // The clip name doubles as the child's name.
        parent.Children.Add(new GameObject(clip) { Components = { au } });
        return au;
    }
}
