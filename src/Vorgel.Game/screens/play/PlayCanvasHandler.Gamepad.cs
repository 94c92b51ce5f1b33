using Vorgel.Engine;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Screens.Play;

public sealed partial class PlayCanvasHandler
{
    private bool? _gamepadWasConnected;

    // The gamepad beside the keys: Start pauses and resumes, the shoulders and the left trigger use the three
    // skills, the north button throws dynamite (the south button and the right trigger shoot, in the claw). A
    // gamepad plugged in or pulled out while the claw works pauses the stage, as a player reaching for it cannot
    // also be playing.
    private void gamepadButtons()
    {
        var m = manager;
        if (m == null) return;
        bool connected = Input.gamepadConnected;
        bool changed = _gamepadWasConnected is { } was && was != connected;
        _gamepadWasConnected = connected;
        if (changed && isClawWorking && m.pauseButton != null && m.pauseButton.activeInHierarchy)
        {
            ClickPause();
            return;
        }
        if (Input.GetButtonDown(GamepadButton.Start))
        {
            pauseKey(m);
            return;
        }
        if (!isClawWorking) return;
        if (Input.GetButtonDown(GamepadButton.LeftShoulder)) ClickDestroyAllRock();
        else if (Input.GetButtonDown(GamepadButton.RightShoulder)) ClickCollectAllGold();
        else if (Input.GetButtonDown(GamepadButton.LeftTrigger)) ClickCollectAllDiamond();
        else if (Input.GetButtonDown(GamepadButton.North)) ClickItemBomb();
    }
}
