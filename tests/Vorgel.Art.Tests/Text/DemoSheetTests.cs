/*
 * Renders the demo sentences with outline and shadow, stacks them on one sheet and saves it as a
 * PNG for viewing. Requests, bitmaps and metrics are parallel lists in the order of DemoLines.All,
 * so one index identifies a line in all of them. The test itself only asserts that the file has
 * content and that no line came out blank.
 */
using SkiaSharp;
using Vorgel.Art.Text;

namespace Vorgel.Art.Tests.Text;

public class DemoSheetTests
{
    [Fact]
    public void Renders_all_demo_lines_to_a_png_sheet()
    {
        var requests = DemoLines.All
            .Select(d => TextRequest.Plain(d.Text, new SKColor(255, 214, 90), 40) with
            {
                OutlineWidth = 2.5f,
                OutlineColor = new SKColor(40, 20, 0),
                ShadowOffset = new SKPoint(2, 3),
            })
            .ToList();
        var bitmaps = requests.Select(r => TextFixture.Rasterizer.Render(r)).ToList();
        var metrics = requests.Select(TextFixture.Rasterizer.Measure).ToList();
        try
        {
            var width = bitmaps.Max(b => b.Width) + 20;
            // Must add up the same steps as the drawing loop, box height rounded up plus 8, or the
            // last lines fall off the sheet. The extra 40 gives 20 above and below.
            var height = metrics.Sum(m => (int)MathF.Ceiling(m.TextBox.Height) + 8) + 40;
            using var sheet = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(sheet))
            {
                // A busy two-tone background, like the play field, shows whether the outline reads.
                canvas.Clear(new SKColor(70, 110, 160));
                using var stripe = new SKPaint { Color = new SKColor(150, 100, 50) };
                for (var x = 0; x < width; x += 40)
                {
                    canvas.DrawRect(x, 0, 20, height, stripe);
                }
                // Placed by text box, as a widget would place them, so the line pitch shows.
                var y = 20;
                for (var i = 0; i < bitmaps.Count; i++)
                {
                    using var image = SKImage.FromBitmap(bitmaps[i]);
                    // Origin is subtracted so that the text box, not the bitmap edge, lands at
                    // (10, y). Outline and shadow may then reach past it without shifting the
                    // text.
                    canvas.DrawImage(image, 10 - metrics[i].Origin.X, y - metrics[i].Origin.Y, SKSamplingOptions.Default, null);
                    y += (int)MathF.Ceiling(metrics[i].TextBox.Height) + 8;
                }
            }
            var path = Path.Combine(AppContext.BaseDirectory, "text-demo.png");
            // The inner block closes the file before its length is read.
            using (var file = File.Create(path))
            {
                sheet.Encode(file, SKEncodedImageFormat.Png, 100);
            }

            Assert.True(new FileInfo(path).Length > 1000);
            for (var i = 0; i < bitmaps.Count; i++)
            {
                Assert.True(TextFixture.InkedPixels(bitmaps[i]) > 500, $"{DemoLines.All[i].Language} blank");
            }
        }
        finally
        {
            // Runs even when an assertion fails, as the bitmaps hold native memory.
            bitmaps.ForEach(b => b.Dispose());
        }
    }
}
