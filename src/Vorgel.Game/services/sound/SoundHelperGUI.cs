using Vorgel.Engine;

namespace Vorgel.Game.Services.Sound;

/// <summary>For buttons: the touch cue on whichever sound component the scene has, and silence without one.</summary>
public sealed class SoundHelperGUI : Component
{
    public void playTouch() => touch();

    /// <summary>The same without a component, for code that only holds a callback slot.</summary>
    public static void touch()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
        else if (Exists(PlaySound.instance)) PlaySound.instance!.playTouch();
    }

    /// <summary>The catch-diamond cue of a payment, on the menu sound when the scene has it, else on the play sound.</summary>
    public static void diamond()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playCatchedDiamond();
        else if (Exists(PlaySound.instance)) PlaySound.instance!.playCatchedDiamond();
    }

    /// <summary>The refusal cue (the catch-rock sound), on whichever sound component the scene has.</summary>
    public static void refuse()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playCatchedRock();
        else if (Exists(PlaySound.instance)) PlaySound.instance!.playCatchedRock();
    }
}
