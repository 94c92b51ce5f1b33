/*
 * Builds a small object tree for menu sounds: each audio source sits on a child of its own, and a
 * GUISound component on the parent holds references to them all. The sources are assigned to
 * locals while the children are being created, so the component can only be added afterwards.
 */
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Game.Shell;

namespace Vorgel.Game.Scenes;

/// <summary>The menu scenes' sound player with one source per cue, each playing the cue's clip.</summary>
internal static class GuiSoundBuilder
{
    public static GameObject build()
    {
        AudioSource touch, catchedRock, scoreAdd, catchedDiamond;
        var go = new GameObject("guiSound")
        {
            Children =
            {
                cue("touch", touch = new AudioSource { clip = "touch" }),
                cue("catchedRock", catchedRock = new AudioSource { clip = "catchedRock" }),
                cue("scoreAdd", scoreAdd = new AudioSource { clip = "scoreAdd" }),
                cue("catchedDiamond", catchedDiamond = new AudioSource { clip = "catchedDiamond" }),
            },
        };
        // These are the same instances the children carry, so a cue played through GUISound uses
        // that child's source.
        go.AddComponent(new GUISound { touch = touch, catchedRock = catchedRock, scoreAdd = scoreAdd, catchedDiamond = catchedDiamond });
        return go;
    }

    private static GameObject cue(string name, AudioSource source) => new(name) { Components = { source } };
}
