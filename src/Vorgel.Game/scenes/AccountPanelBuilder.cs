/*
 * Builds the account panel's whole tree of objects in one pass and hands its moving parts to an
 * AccountGUI. build makes that AccountGUI first and passes it through loginBox, registerBox and
 * accountBox, which store inputs, texts and boxes in its fields while they create them and bind
 * the buttons to its Click methods. The three boxes start inactive, so none shows until it is
 * switched on. The restore and avatar choices are overlays with handlers of their own; the
 * AccountGUI only receives their finished objects.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The title's account panel: a window with its title, the login, registration and account boxes (one shown at
/// a time), the status line, and above them the restore choice and the avatar choice.
/// </summary>
internal static class AccountPanelBuilder
{
    /// <summary>
    /// Offsets inside the window are counted from its middle, so its sides lie at x -250 and 250.
    /// The register fields, 190 wide at x -105 and 105, each cover 10 to 200 on their side: 20
    /// units between them and 50 to the window's side. Narrowing the window means moving them too.
    /// </summary>
    private static readonly Vector2 WindowSize = new(500, 350);
    private const float FieldWidth = 300;
    // The register box's two fields side by side keep clear of the frame's rim (about 35 units each side).
    private const float RegisterFieldWidth = 190, RegisterFieldX = 105;

    public static GameObject build(MenuTexts texts)
    {
        // Must exist before the window call, whose arguments write into its fields and bind its
        // methods as they are evaluated.
        var gui = new AccountGUI();
        var window = MenuWidgets.window("accountWindow", WindowSize,
            Widgets.label("accountTitleTxt", gui.titleTxt = Widgets.text("", 30, TextAlignment.Center, Widgets.Gold), Top, new(0, -40), new(330, 44)),
            gui.loginBox = loginBox(gui, texts),
            gui.registerBox = registerBox(gui, texts),
            gui.accountInfoBox = accountBox(gui, texts),
            Widgets.label("statusTxt", gui.statusTxt = fitted(Widgets.text("", 16, TextAlignment.Center, new Color(1f, 0.86f, 0.55f))), Bottom, new(0, 96), new(440, 24)),
            closeButton("accountClose", gui.ClickCloseMe));
        // The focus target is given by name and has to stay the same string as the field's name in
        // loginBox.
        var panel = Widgets.focusFirst(overlay("accountPanel", window, slides: true, gui), "loginUsernameInput");
        // Both choices are children of the panel, added after the window and not placed in any
        // box, so switching between the boxes leaves them alone.
        panel.Children.Add(gui.optionBox = restoreChoice(texts));
        panel.Children.Add(gui.avatarOptionPanel = avatarChoice(texts));
        return panel;
    }

    /// <summary>
    /// Lets a text shrink from its own size down to 10 when it runs long. It returns the same
    /// instance, so a gui field assigned from the result holds the very text that is put on screen.
    /// </summary>
    private static Text fitted(Text t)
    {
        t.bestFit = true;
        t.minFontSize = 10;
        return t;
    }

    private static GameObject box(string name, params GameObject[] content)
    {
        // Anchors from zero to one with no extra size stretch the box over its whole parent, so
        // content anchored to Bottom or Centre is placed as if it sat in the window directly.
        var go = new GameObject(name) { Active = false, rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero } };
        foreach (var c in content) go.Children.Add(c);
        return go;
    }

    /// <summary>
    /// The out arguments fill the gui's input fields while the box is being put together. Green
    /// marks the button that carries out this box's own action; in registerBox the colours are
    /// swapped while the places stay.
    /// </summary>
    private static GameObject loginBox(AccountGUI gui, MenuTexts texts) => box("loginBox",
        FormWidgets.field("loginUsernameInput", texts.text("username_dot", 16), new(0, 56), FieldWidth, out gui.loginUsernameInput),
        FormWidgets.field("loginPasswordInput", texts.text("password_dot", 16), new(0, -10), FieldWidth, out gui.loginPasswordInput, password: true),
        termsButton(gui, texts, "loginTerms"),
        textButton("btnLogin", "ui/button_green", texts.text("login", 20), Bottom, new(-95, 44), new(170, 50), gui.ClickLogin),
        textButton("btnShowRegister", "ui/button", texts.text("register", 20), Bottom, new(95, 44), new(170, 50), gui.ClickShowRegister));

    private static GameObject registerBox(AccountGUI gui, MenuTexts texts) => box("registerBox",
        FormWidgets.field("registerUsernameInput", texts.text("username_dot", 15), new(-RegisterFieldX, 56), RegisterFieldWidth, out gui.registerUsernameInput),
        FormWidgets.field("registerPasswordInput", texts.text("password_dot", 15), new(RegisterFieldX, 56), RegisterFieldWidth, out gui.registerPasswordInput, password: true),
        FormWidgets.field("registerEmailInput", texts.text("email_dot", 15), new(0, -10), FieldWidth, out gui.registerEmailInput, characterLimit: 64),
        termsButton(gui, texts, "registerTerms"),
        // Login on the left and Register on the right in both boxes, so a switch never puts one under the other's place.
        textButton("btnShowLogin", "ui/button", texts.text("login", 20), Bottom, new(-95, 44), new(170, 50), gui.ClickShowLogin),
        textButton("btnRegister", "ui/button_green", texts.text("register", 20), Bottom, new(95, 44), new(170, 50), gui.ClickRegister));

    /// <summary>The terms of service open in the browser; the line above the buttons says that signing up accepts them.</summary>
    private static GameObject termsButton(AccountGUI gui, MenuTexts texts, string name)
    {
        // With wrapping off, a long translation shrinks instead of breaking into a second line,
        // for which the 22 units of height have no room. The fully clear image gives the button an
        // area to click without drawing anything. The name comes from the caller because the login
        // and register boxes each hold a copy.
        var caption = fitted(texts.text("terms_of_service", 15, color: new Color(0.7f, 0.88f, 1f)));
        caption.wrap = false;
        return new GameObject(name)
        {
            rect = { anchor = Bottom, anchoredPosition = new(0, 122), sizeDelta = new(260, 22) },
            Components = { new Image { color = new Color(0, 0, 0, 0) }, new Button { onClick = gui.ClickOpenTermsOfService } },
            Children = { fill(name + "Caption", caption) },
        };
    }

    private static GameObject accountBox(AccountGUI gui, MenuTexts texts)
    {
        // The loader and the avatar object share this one image: what the loader puts into it is
        // what the player sees and clicks to choose another.
        var avatarImage = new Image { preserveAspect = true };
        gui.avatarLoader = new AvatarLoader { avatarImg = avatarImage };
        var avatar = new GameObject("accountAvatar")
        {
            rect = { anchor = Centre, anchoredPosition = new(-150, 36), sizeDelta = new(96, 96) },
            Components = { avatarImage, gui.avatarLoader, new Button { onClick = gui.ClickShowAvatarOptionPanel } },
        };
        var avatarHint = Widgets.label("accountAvatarHint", fitted(texts.text("choose_avatar", 13, color: Widgets.Gold)), Centre, new(-150, -24), new(130, 20));
        // No social network on this platform: the button exists for the panel's status rule and stays hidden.
        gui.facebookConnectBtn = new Button { onClick = gui.ClickConnectFacebook };
        gui.facebookConnectTxt = Widgets.text("", 16, TextAlignment.Center);
        var facebook = new GameObject("facebookConnectBtn")
        {
            Active = false,
            rect = { anchor = Centre, anchoredPosition = new(80, -40), sizeDelta = new(170, 40) },
            Components = { new Image { spriteName = "ui/button" }, gui.facebookConnectBtn },
            Children = { fill("facebookConnectTxt", gui.facebookConnectTxt) },
        };
        // The right-hand column is centred at x 70 and 280 wide, so it starts at -70, clear of the
        // avatar, whose right side is at -102. changeNameHint keeps the label's object rather than
        // its text, so the whole line can be shown or hidden.
        return box("accountInfoBox",
            avatar,
            avatarHint,
            Widgets.label("accountUsernameTxt", gui.usernameTxt = fitted(Widgets.text("", 24, TextAlignment.Center)), Centre, new(70, 74), new(280, 32)),
            FormWidgets.field("usernameInput", texts.text("username_dot", 15), new(70, 8), 280, out gui.usernameInput),
            gui.changeNameHint = Widgets.label("changeNameOnce", fitted(texts.text("change_name_once", 13, color: new Color(1, 1, 1, 0.8f))), Centre, new(70, -24), new(280, 20)),
            facebook,
            textButton("btnLogout", "ui/button_red", texts.text("logout", 20), Bottom, new(0, 44), new(180, 50), gui.ClickLogout));
    }

    /// <summary>After a login that finds progress on the server: keep the server's or this device's.</summary>
    private static GameObject restoreChoice(MenuTexts texts)
    {
        // The window has no close button: its own controls offer only the two answers. The focus
        // starts on the server's data, again by the button's name.
        var choice = new AccountRestoreUI();
        var info = texts.text("restore_info", 20);
        info.bestFit = true;
        info.minFontSize = 12;
        var window = MenuWidgets.window("optionWindow", new(510, 270),
            Widgets.label("restoreInfo", info, Centre, new(0, 44), new(420, 110)),
            textButton("btnUseServer", "ui/button_green", texts.text("use_server_data", 18), Bottom, new(-112, 50), new(208, 54), choice.ClickUseServer),
            textButton("btnUseLocal", "ui/button", texts.text("use_current_data", 18), Bottom, new(112, 50), new(208, 54), choice.ClickUserLocal));
        return Widgets.focusFirst(overlay("optionBox", window, slides: false, choice), "btnUseServer");
    }

    /// <summary>The built-in avatars 1 to 15 in a grid; each passes its number.</summary>
    private static GameObject avatarChoice(MenuTexts texts)
    {
        var choice = new AccountAvatarUI();
        var window = MenuWidgets.window("avatarWindow", new(500, 360),
            Widgets.label("avatarTitle", fitted(texts.text("choose_avatar", 26, color: Widgets.Gold)), Top, new(0, -38), new(330, 40)),
            closeButton("avatarClose", choice.ClickCloseMe));
        const int columns = 5;
        // Starts at 1 because picture 0 stands for no choice. Fifteen pictures fill three rows of
        // five; a sixteenth would open a row centred at y -182, below the window's bottom edge at
        // -180.
        for (int n = 1; n < AvatarChoiceCount; n++)
        {
            // A for loop has one n for all its rounds, so a click handler capturing n itself would
            // pass its final value, 16, from every button. The copy keeps each button's own
            // number.
            int number = n;
            // Number 7 gives column 1 and row 1, so its picture is centred at x -82, y -26.
            int col = (n - 1) % columns, row = (n - 1) / columns;
            window.Children.Add(new GameObject("avatarButton" + n)
            {
                rect = { anchor = Centre, anchoredPosition = new(-164 + col * 82, 52 - row * 78), sizeDelta = new(68, 68) },
                Components = { new Image { spriteName = "avatar/" + n, preserveAspect = true }, new Button { onClick = () => choice.ClickAvatar(number) } },
            });
        }
        return overlay("avatarOptionPanel", window, slides: false, choice);
    }

    /// <summary>Built-in avatars 0 to 15; 0 is the picture of a player who chose none.</summary>
    public const int AvatarChoiceCount = 16;
}
