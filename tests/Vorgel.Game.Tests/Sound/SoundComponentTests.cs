/*
 * Checks which sound component answers a button touch, how a component gives way to another, and
 * how the sound templates are wired. The first two tests load bare scenes through SoundHost and
 * look at the static instances of GUISound and PlaySound, which change as scenes are entered. The
 * template test needs no host: it creates each template and compares its child audio sources with
 * the names and channels of the sound bank.
 */
using Vorgel.Art.Audio;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Tests.Sound;

public sealed class SoundComponentTests
{
    public enum Present { Neither, Menu, Stage, Both }

    [Theory]
    [InlineData(Present.Neither, null)]
    [InlineData(Present.Menu, "menu")]
    [InlineData(Present.Stage, "stage")]
    [InlineData(Present.Both, "menu")]
    public void The_helper_touches_the_menu_sound_first_then_the_play_sound_else_stays_silent(Present present, string? expected)
    {
        using var host = new SoundHost();
        // The menu comes first so that a stage's helper must see past the menu component it left behind.
        if (present != Present.Neither) host.enter(SoundHost.MENU);
        host.enter(present switch
        {
            Present.Neither => SoundHost.NONE,
            Present.Menu => SoundHost.MENU,
            Present.Stage => SoundHost.STAGE,
            _ => SoundHost.BOTH,
        });
        var helper = new GameObject("button").AddComponent(new SoundHelperGUI());
        // Empties the record of starts, so that the count at the end covers the touch alone and
        // nothing the scenes started on entry.
        host.audio.Clear();

        helper.playTouch();

        string? touched = null;
        if (Component.Exists(GUISound.instance) && GUISound.instance!.touch!.isPlaying) touched = "menu";
        // No data row expects "both", so a helper that touches the two components at once fails
        // here even when the menu sound is right.
        if (Component.Exists(PlaySound.instance) && PlaySound.instance!.touch!.isPlaying) touched = touched == null ? "stage" : "both";
        Assert.Equal(expected, touched);
        Assert.Equal(expected == null ? 0 : 1, host.audio.Played.Count);
    }

    [Fact]
    public void A_second_component_in_one_scene_removes_itself_and_the_next_scene_takes_over()
    {
        using var host = new SoundHost();
        var first = host.enterMenu();
        var second = GameObject.Instantiate(SoundTemplates.guiSound());
        // The duplicate is looked at only after a frame has run; the first component must still be
        // the instance.
        host.stepFrame();
        Assert.Same(first, GUISound.instance);
        Assert.False(second.exists);

        var next = host.enterMenu();
        Assert.NotSame(first, next);
        Assert.False(first.exists);
    }

    public static TheoryData<Template, string[]> Templates => new()
    {
        { SoundTemplates.guiSound(), ["catchedDiamond", "catchedRock", "scoreAdd", "touch", "bgMusic", "bgBattle"] },
        { SoundTemplates.playSound(), ["bgIntroFirst", "bgIntroMid", "bomb", "catchedDiamond", "catchedGold", "catchedRock", "pullUp", "scoreAdd", "scoreAddAfter", "shoot", "timeTick", "touch", "collectDiamond", "bgSounds0", "bgSounds1", "bgSounds2", "bgSounds3"] },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_cue_field_holds_a_child_source_of_the_sound_bank_clip_named_after_it(Template template, string[] cues)
    {
        var go = template.Create();
        var component = go.GetComponent<SoundComponent>()!;
        var sources = go.GetComponentsInChildren<AudioSource>(includeInactive: true);
        // Both sides are sorted, so the order of children is free, but a missing, extra or doubled
        // source fails.
        Assert.Equal(cues.Order(), sources.Select(s => s.clip).Order());

        foreach (var source in sources)
        {
            Assert.Contains(source.clip, CueNames.All);
            bool music = CueNames.Music.Contains(source.clip);
            Assert.Equal(music ? AudioChannel.Music : AudioChannel.Effects, source.channel);
            Assert.Equal(music ? 0.6f : 0.8f, source.volume, 3);
            Assert.Equal(music || source.clip == "pullUp", source.loop);
            // The stage tracks sit together in the bgSounds array and have no field of their own
            // name, so the field lookup would find nothing for them.
            if (source.clip.StartsWith("bgSounds", StringComparison.Ordinal)) continue;
            var field = component.GetType().GetField(source.clip);
            Assert.Same(source, field?.GetValue(component));
        }
        // Order matters here, unlike above: the stage music picks tracks by their place in this
        // array.
        if (component is PlaySound play)
            Assert.Equal(CueNames.StageTracks, play.bgSounds.Select(s => s!.clip));
    }
}
