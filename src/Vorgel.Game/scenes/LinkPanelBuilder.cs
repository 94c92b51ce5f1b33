using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Scenes;

/// <summary>The address of a link no browser opened: a caption, the address in a read-only field, copy and close.</summary>
internal static class LinkPanelBuilder
{
    public static GameObject build(MenuTexts texts)
    {
        var ui = new LinkFallbackUI();
        var address = FormWidgets.field("linkAddress", texts.text("open_this_address", 18), new Vector2(0, 20), 440, out var input,
            characterLimit: 512);
        input.readOnly = true;
        ui.addressInput = input;
        var copied = Widgets.label("linkCopied", texts.text("copied", 16, color: Widgets.Gold), Centre, new(0, -86), new(300, 24), active: false);
        ui.copiedMark = copied;
        var window = MenuWidgets.window("linkWindow", new Vector2(500, 260),
            address,
            textButton("btnCopyLink", "ui/button_green", texts.text("copy", 20), Centre, new(0, -44), new(200, 50), ui.ClickCopy),
            copied,
            closeButton("linkClose", ui.ClickCloseMe));
        ui.panel = Widgets.focusFirst(overlay("linkPanel", window, slides: false), "btnCopyLink");
        // The holder stays active, so the panel's controller is there before the panel first shows.
        return new GameObject("linkFallback")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { ui },
            Children = { ui.panel },
        };
    }
}
