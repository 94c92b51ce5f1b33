using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    // A 720-row screen less a 40-row task bar, with a frame 16 wide and 39 tall: the window keeps its shape.
    [InlineData(1280, 720, 1280, 680, 16, 39, 1139, 641)]
    // A window that fits with its frame is left as asked.
    [InlineData(1280, 720, 1920, 1040, 16, 39, 1280, 720)]
    // Exactly the room left by the frame still fits.
    [InlineData(1264, 641, 1280, 680, 16, 39, 1264, 641)]
    // Too wide rather than too tall.
    [InlineData(1600, 600, 1024, 728, 16, 39, 1008, 378)]
    // No area known: as asked.
    [InlineData(1280, 720, 0, 0, 16, 39, 1280, 720)]
    public void The_first_window_fits_the_usable_area(int w, int h, int areaW, int areaH, int frameW, int frameH, int fitW, int fitH) =>
        Assert.Equal((fitW, fitH), WindowFit.Fit(w, h, areaW, areaH, frameW, frameH));
}
