using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class RaycastTests
{
    private static GameObject Btn(string name, float x, float y, float w = 100, float h = 60, bool interactable = true) =>
        UiBoxes.Box(name, new(0.5f, 0.5f), new(x, y), new(w, h), new Image(), new Button { interactable = interactable });

    private static GameObject Panel(string name, float x, float y, bool raycastTarget) =>
        UiBoxes.Box(name, new(0.5f, 0.5f), new(x, y), new(200, 60), new Image { raycastTarget = raycastTarget });

    // 800x480 screen, one pixel per unit; canvas centre is pixel (400, 240), canvas y up, screen y down.
    private static TestWorld Build()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        // Created first but sorted above the main canvas.
        world.AddCanvas(5, Btn("TopCanvas", 300, -150));
        var over = Btn("Over", 50, 0, 200, 100);
        over.Children.Add(UiBoxes.Box("OverLabel", new(0.5f, 0.5f), Vector2.Zero, new(40, 20), new Text { text = "go" }));
        world.AddCanvas(0,
            Btn("LowCanvas", 300, -150),
            Btn("Under", -50, 0, 200, 100),
            over,
            Btn("Behind", 0, 150),
            Panel("Panel", 0, 150, raycastTarget: true),
            Btn("Reach", 0, -150),
            Panel("PassPanel", 0, -150, raycastTarget: false),
            Btn("Beneath", -300, 150),
            new GameObject("Hidden") { Active = false, rect = { anchoredPosition = new(-300, 150), sizeDelta = new(100, 60) }, Components = { new Image(), new Button() } },
            Btn("LockedBeneath", 300, 150),
            Btn("Locked", 300, 150, interactable: false),
            Btn("LoneLocked", -300, 0, interactable: false),
            Btn("GhostBeneath", -300, -150),
            new GameObject("Group") { rect = { }, Components = { new CanvasGroup { blocksRaycasts = false } }, Children = { Btn("Ghost", -300, -150) } });
        return world;
    }

    [Theory]
    [InlineData(300, 240, "Under", true)]
    [InlineData(400, 240, "Over", true)]          // overlap: the later sibling is on top
    [InlineData(450, 240, "Over", true)]          // a label inside a button reaches the button
    [InlineData(400, 90, null, true)]             // an opaque panel blocks the button below
    [InlineData(400, 390, "Reach", true)]         // a panel that ignores the pointer does not
    [InlineData(100, 90, "Beneath", true)]        // inactive objects are skipped
    [InlineData(700, 90, "LockedBeneath", true)]  // a disabled button lets the pointer through
    [InlineData(100, 240, null, true)]            // ... but still counts as UI under the pointer
    [InlineData(100, 390, "GhostBeneath", true)]  // a group that does not block raycasts
    [InlineData(700, 390, "TopCanvas", true)]     // higher sorting order first, whatever the creation order
    [InlineData(20, 240, null, false)]
    public void Finds_the_topmost_interactable_widget(float x, float y, string? expected, bool overUi)
    {
        var world = Build();
        var hit = world.ui.RaycastTopmost(new Vector2(x, y));
        Assert.Equal(expected, hit?.name);
        if (hit != null) Assert.IsType<Button>(hit);
        Assert.Equal(overUi, world.ui.IsPointerOverUi(new Vector2(x, y)));
    }

    [Fact]
    public void Hiding_a_canvas_takes_its_widgets_out()
    {
        var world = Build();
        world.runtime.FindIncludingInactive("TopCanvas")!.transform.parent!.gameObject.SetActive(false);
        Assert.Equal("LowCanvas", world.ui.RaycastTopmost(new Vector2(700, 390))?.name);
    }
}
