using Vorgel.Engine;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Common;

/// <summary>A panel whose only control is its close button.</summary>
public sealed class PanelCloseUI : Component
{
    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }
}
