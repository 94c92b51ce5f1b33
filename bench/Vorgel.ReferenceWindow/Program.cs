// A plain Raylib-cs program of the game's size: a 1280x720 window with a full-window background texture and
// 60 textured sprites moving over it, the audio device opened as the game opens it. After N frames it prints
// its frame times and peak resident memory in the game's --bench-frames format, so both can be compared in
// one run:  xvfb-run -a dotnet run -c Release --project bench/Vorgel.ReferenceWindow -- 600
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
const int Width = 1280, Height = 720, Sprites = 60, SpriteSize = 96;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(Width, Height, "reference");
Raylib.SetTargetFPS(0);
Raylib.InitAudioDevice();
bool sound = Raylib.IsAudioDeviceReady();

var background = Raylib.GenImageGradientLinear(Width, Height, 90, Color.SkyBlue, Color.Brown);
var backgroundTexture = Raylib.LoadTextureFromImage(background);
Raylib.UnloadImage(background);
var textures = new Texture2D[Sprites];
for (int i = 0; i < Sprites; i++)
{
    // Each sprite its own texture, as the game rasterises each sprite at its own size.
    var image = Raylib.GenImageChecked(SpriteSize, SpriteSize, 8 + i % 8, 8 + i % 8, Color.Gold, new Color(40 + i * 3, 30, 20, 255));
    textures[i] = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
}

var times = new List<double>(frames);
var clock = new Stopwatch();
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    clock.Restart();
    Raylib.BeginDrawing();
    Raylib.DrawTexture(backgroundTexture, 0, 0, Color.White);
    for (int i = 0; i < Sprites; i++)
    {
        float t = f / 60f + i;
        var at = new Vector2(Width / 2 + MathF.Cos(t * 0.7f) * (Width / 2 - SpriteSize), Height / 2 + MathF.Sin(t * 1.3f) * (Height / 2 - SpriteSize));
        Raylib.DrawTextureEx(textures[i], at, t * 20 % 360, 1f, Color.White);
    }
    Raylib.EndDrawing();
    times.Add(clock.Elapsed.TotalMilliseconds);
}

double maxAfterFirst = times.Count < 2 ? 0 : times.Skip(1).Max();
times.Sort();
double P(double q) => times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, (int)Math.Ceiling(q * times.Count) - 1)];
using var self = Process.GetCurrentProcess();
self.Refresh();
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "bench reference {0}x{1} sound={2}: frames={3} p50={4:F2}ms p95={5:F2}ms p99={6:F2}ms max={7:F2}ms max_after_first={9:F2}ms peak_rss={8:F1}MB",
    Width, Height, sound ? "on" : "off", times.Count, P(0.5), P(0.95), P(0.99), times.Count == 0 ? 0 : times[^1], self.PeakWorkingSet64 / (1024.0 * 1024.0), maxAfterFirst));

foreach (var t in textures) Raylib.UnloadTexture(t);
Raylib.UnloadTexture(backgroundTexture);
if (sound) Raylib.CloseAudioDevice();
Raylib.CloseWindow();
