/*
 * Checks scrolling by position, drag, wheel and flick, and that clipped content takes no clicks.
 * The constructor builds a strip of two cards inside a narrower view and turns inertia off, so a
 * drag ends at an exact position. Tests then move the pointer through TestWorld and read the
 * normalized position, the content's left edge on screen or the click counters.
 */
using System.Numerics;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class ScrollRectTests
{
    // The viewport is 400 units wide at screen x 200..600, the content 1000 wide: 600 units of travel.
    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private int _cardClicks;
    private int _hiddenCardClicks;

    public ScrollRectTests()
    {
        // Anchored and pivoted at its left edge, the content starts at screen x 200. Card then
        // covers x 260 to 340, and FarCard 610 to 690, just past the view's right edge at 600.
        var content = new GameObject("Content")
        {
            rect = { anchorMin = new(0, 0), anchorMax = new(0, 1), pivot = new(0, 0.5f), sizeDelta = new(1000, 0) },
            Children =
            {
                UiBoxes.Box("Card", new(0, 0.5f), new(100, 0), new(80, 80), new Image(), new Button { onClick = () => _cardClicks++ }),
                UiBoxes.Box("FarCard", new(0, 0.5f), new(450, 0), new(80, 80), new Image(), new Button { onClick = () => _hiddenCardClicks++ }),
            },
        };
        _content = content.rect;
        _scroll = new ScrollRect { content = _content, inertia = false };
        _world.AddCanvas(0, new GameObject("Levels")
        {
            rect = { sizeDelta = new(400, 100) },
            Components = { new Image(), _scroll },
            Children = { content },
        });
        _world.Step();
    }

    /// <summary>
    /// Equals 200 minus 600 times the clamped position, as long as layout has run since the last
    /// change.
    /// </summary>
    private float contentLeft => _content.GetScreenRect().x;

    /// <summary>
    /// 0.37 * 600 is 222, and 200 - 222 gives -22. Out of range, 1.4 reads back as 1.4 while the
    /// content rests at the end, at -400.
    /// </summary>
    [Theory]
    [InlineData(0f, 200f)]
    [InlineData(0.37f, -22f)]
    [InlineData(1f, -400f)]
    [InlineData(1.4f, -400f)]
    [InlineData(-0.5f, 200f)]
    public void Normalized_position_is_kept_as_set_and_clamped_only_in_layout(float position, float expectedLeft)
    {
        _scroll.horizontalNormalizedPosition = position;
        _world.Steps(2);
        Assert.Equal(position, _scroll.horizontalNormalizedPosition);
        Assert.Equal(expectedLeft, contentLeft, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_click()
    {
        _world.Press(new Vector2(300, 240));
        _world.MoveTo(new Vector2(240, 240));
        _world.MoveTo(new Vector2(180, 240));
        _world.Release();
        // The pointer went 120 pixels to the left, and 120 / 600 is 0.2; the content's edge moves
        // from 200 to 80.
        Assert.Equal(0.2f, _scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(80f, contentLeft, 3);
        Assert.Equal(0, _cardClicks);
    }

    /// <summary>
    /// At position 0 the content can't follow a pull to the right, so the card stays put and x 330
    /// is still on it. Only the 30 pixels of travel cancel the click.
    /// </summary>
    [Fact]
    public void A_drag_cancels_the_click_even_when_released_over_the_same_card()
    {
        _world.Press(new Vector2(300, 240));
        _world.MoveTo(new Vector2(330, 240));
        _world.Release();
        Assert.Equal(0, _cardClicks);
    }

    /// <summary>
    /// The pointer strays about 6.3 pixels, which is still short of a drag.
    /// </summary>
    [Fact]
    public void A_small_wobble_is_still_a_click()
    {
        _world.Press(new Vector2(300, 240));
        _world.MoveTo(new Vector2(306, 242));
        _world.Release();
        Assert.Equal(1, _cardClicks);
        Assert.Equal(0f, _scroll.horizontalNormalizedPosition);
    }

    [Fact]
    public void Dragging_stops_at_the_ends()
    {
        _world.Press(new Vector2(300, 240));
        _world.MoveTo(new Vector2(500, 240));
        _world.Release();
        Assert.Equal(0f, _scroll.horizontalNormalizedPosition);
        Assert.Equal(200f, contentLeft, 3);
    }

    [Fact]
    public void Wheel_scrolls_over_the_view_only()
    {
        // Moving and scrolling go straight to the input, so both arrive in one step.
        _world.input.MoveTo(new Vector2(300, 240));
        _world.input.Scroll(-1.5f);
        _world.Step();
        // 1.5 notches move 60 units, so one notch is 40; a negative scroll goes towards the end.
        Assert.Equal(60f / 600f, _scroll.horizontalNormalizedPosition, 4);

        _world.input.MoveTo(new Vector2(20, 20));
        _world.input.Scroll(-1);
        _world.Step();
        Assert.Equal(60f / 600f, _scroll.horizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_for_the_pointer()
    {
        _world.Click(new Vector2(650, 240));
        Assert.Equal(0, _hiddenCardClicks);
        var far = _world.ui.EnumerateDrawOrder().Single(i => i.graphic.name == "FarCard");
        // The view's own rectangle: 400 by 100 centred on an 800 by 480 screen, so x is 400 - 200
        // and y is 240 - 50.
        Assert.Equal(new ScreenRect(200, 190, 400, 100), far.clip);

        // Brings the content's edge to -100 and so centres FarCard at x 350, where the same button
        // can be clicked.
        _scroll.horizontalNormalizedPosition = 0.5f;
        _world.Click(new Vector2(350, 240));
        Assert.Equal(1, _hiddenCardClicks);
    }

    /// <summary>
    /// Two moves of 20 pixels give the content its speed. Velocity must reach exactly zero, not
    /// just come near it, and the position must then hold still.
    /// </summary>
    [Fact]
    public void Inertia_carries_the_content_on_after_a_flick_and_dies_out()
    {
        _scroll.inertia = true;
        _world.Press(new Vector2(400, 240));
        _world.MoveTo(new Vector2(380, 240));
        _world.MoveTo(new Vector2(360, 240));
        _world.Release();
        float atRelease = _scroll.horizontalNormalizedPosition;
        _world.Steps(10);
        Assert.True(_scroll.horizontalNormalizedPosition > atRelease);
        _world.Steps(600);
        Assert.Equal(0f, _scroll.velocity);
        float rest = _scroll.horizontalNormalizedPosition;
        _world.Steps(5);
        Assert.Equal(rest, _scroll.horizontalNormalizedPosition);
    }
}
