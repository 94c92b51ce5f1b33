using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>A panel whose only control is its close button.</summary>
public sealed class PanelCloseUI : Component
{
    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }
}
