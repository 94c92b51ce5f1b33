/*
 * Builds a Challenge stage at several window sizes and compares the screen rectangles of the play
 * strip's parts. Named objects are measured through their root canvas, while the miner's face is
 * projected from world space by the camera, so minerFace has to bring it into the same vertical
 * direction before the two can be compared.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>The play strip on the window shapes players use: the skills never over the miner or another plate, the key plates on the screen.</summary>
public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_skills_keep_clear_of_the_miner_and_the_other_plates_and_the_rock_hint_sits_on_its_button(int width, int height)
    {
        using var host = new PlayHost(width, height).startChallengeOnEmptyField(stage: 2);
        host.stepFrame();

        var skills = rect(host, "hudPlateSkills");
        Assert.False(overlaps(skills, rect(host, "hudPlateLeft")), "skills over the left plate");
        Assert.False(overlaps(skills, rect(host, "hudPlateRight")), "skills over the right plate");
        // The direction of y is taken from the skills plate itself: a plate that starts in the
        // lower half of the y range has the face flipped to count from the top.
        Assert.False(overlaps(skills, minerFace(host, width, height, topDown: skills.y < height / 2f)), "skills over the miner's face");
        Assert.True(skills.x >= 0 && skills.xMax <= width, "skills off the screen");
        foreach (var key in new[] { "pauseButtonKey", "btnItemBombKey", "btnDestroyAllRockKey", "btnCollectAllDiamondKey" })
        {
            var plate = rect(host, key);
            Assert.True(plate.y >= 0 && plate.x >= 0 && plate.xMax <= width, $"{key} at {plate} runs off the screen");
        }

        // The hint is switched on before it is measured; its centre must then lie within 2 pixels
        // of the button's.
        host.gm.focusEffect!.SetActive(true);
        var hint = screenRect(host.gm.focusEffect);
        var rock = rect(host, "btnDestroyAllRock");
        Assert.True(Vector2.Distance(hint.center, rock.center) < 2, $"the rock hint at {hint.center} is off its button at {rock.center}");
    }

    private static ScreenRect rect(PlayHost host, string name) => screenRect(host.find(name) ?? throw new InvalidOperationException(name));

    private static ScreenRect screenRect(GameObject go) => Canvas.FindRoot(go.transform)!.GetScreenRect(go.transform);

    /// <summary>The miner's head and shoulders, in the canvas's screen pixels.</summary>
    private static ScreenRect minerFace(PlayHost host, int width, int height, bool topDown)
    {
        // Camera.main is static, so this host's runtime is made current before it is read.
        GameRuntime.Current = host.runtime;
        var miner = GameManager.MINER_POSITION;
        var low = Camera.main.WorldToScreenPoint(miner + new Vector3(-0.45f, 0.1f, 0));
        var high = Camera.main.WorldToScreenPoint(miner + new Vector3(0.45f, 0.9f, 0));
        // On a 720 high window, a face from 500 to 600 measured upwards starts at 720 - 600 = 120
        // when y counts down, and at 500 otherwise; its height is 100 either way.
        float top = topDown ? height - high.Y : low.Y;
        return new ScreenRect(low.X, top, high.X - low.X, high.Y - low.Y);
    }

    private static bool overlaps(ScreenRect a, ScreenRect b) => !a.Intersect(b).isEmpty;
}
