/*
 * Assembles the title scene around two controllers, title and modes, and one MenuTexts shared by
 * the builders that make captions. The builders wire buttons to the controllers and fill in their
 * panel fields, and the results become children of a single canvas. Their order there is the
 * stacking order: the corner buttons go above the tutorial, and the loading screen comes last to
 * cover the rest.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>The title screen, hub of the game: the world behind it, the menu, its panels and its loading screen.</summary>
public static class TitleScene
{
    public const string NAME = SceneNames.Title;

    public static Scene create() => new(NAME, build);

    private static void build(SceneContext ctx)
    {
        var texts = new MenuTexts();
        var title = new TitleCanvasHandler();
        title.rewardedVideo.announcesOwnPayment = true;
        var modes = new SelectModeUI();

        SoundTemplates.addGuiSound(ctx);
        foreach (var world in TitleWorldBuilder.build(Camera.main.worldWidth)) ctx.Add(world);

        var canvas = new GameObject("canvas") { Components = { new Canvas() } };
        canvas.Children.Add(TitleMenuBuilder.build(title, modes, texts));
        var profile = ProfilePanelBuilder.build(title.ClickShowAccountPanel);
        canvas.Children.Add(profile);
        canvas.Children.Add(title.tutorialPanel = TitleTutorialBuilder.build(texts));
        // The tutorial panel must carry HomeTutorial on its own root object, or this line throws.
        title.tutorialPanel.GetComponent<HomeTutorial>()!.hintKeepsClearOf = [profile];
        canvas.Children.Add(TitleMenuBuilder.cornerButtons(title));
        foreach (var panel in TitlePanelsBuilder.build(title, texts)) canvas.Children.Add(panel);
        canvas.Children.Add(title.settingPanel = SettingsPanelBuilder.build(title, texts));
        canvas.Children.Add(title.languageOptionPanel = LanguagePanelBuilder.build());
        canvas.Children.Add(modes.matchingPanel = MatchingPanelBuilder.build(modes, texts));
        canvas.Children.Add(title.loadingPanel = LoadingScreenBuilder.build(texts, active: false));

        // Called after the builders that take texts, so the captions they make through it already
        // exist.
        ctx.Add(new GameObject("lang") { Components = { texts.lang() } });
        ctx.Add(new GameObject("titleCanvasHandler") { Components = { title, title.rewardedVideo } });
        ctx.Add(canvas);
    }
}
