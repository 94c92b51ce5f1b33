using Vorgel.Engine;
using Vorgel.Engine.Audio;

namespace Vorgel.Game.Shell;

/// <summary>
/// The menu scenes' sound player: one audio source per cue, set in the scene. This is the small form the shops
/// need; a cue whose source is not set stays silent.
/// </summary>
public sealed class GUISound : Component
{
    public static GUISound? instance;

    public AudioSource? touch;
    public AudioSource? catchedRock;
    public AudioSource? scoreAdd;
    public AudioSource? catchedDiamond;

    protected override void Awake()
    {
        if (Exists(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void playTouch() => touch?.Play();
    public void playCatchedRock() => catchedRock?.Play();
    public void playScoreAdd() => scoreAdd?.Play();
    public void playCatchedDiamond() => catchedDiamond?.Play();
}
