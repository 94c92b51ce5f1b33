using Vorgel.Engine;
using Vorgel.Engine.Animation;

namespace Vorgel.Game.Play;

/// <summary>How every first-time hint points: its focus marker shows and its animator's "start_anim" sets it pulsing.</summary>
public static class FocusPulse
{
    public static void start(GameObject? focusEffect)
    {
        if (focusEffect == null) return;
        focusEffect.SetActive(true);
        focusEffect.GetComponent<Animator>()?.SetTrigger("start_anim");
    }
}
