using System.Diagnostics;
using Alefba.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a MonoGame window can do each frame: clear, draw one textured quad over the window,
// present. Run with the game's own options for the length of a run and its statistics:
//   FloorWindow [--frames N] [--stats]
int? frames = null;
bool stats = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out int n) && n > 0) frames = n;
    else if (args[i] == "--stats") stats = true;
    else { Console.Error.WriteLine($"floor: unknown argument {args[i]}; use [--frames N] [--stats]"); return 2; }
}
using var game = new Floor(frames, stats ? new FrameStats(frames ?? 0) : null);
game.Run();
if (game.Stats is { } s) Console.WriteLine(s.Format());
return 0;

internal sealed class Floor : Game
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime;
    private readonly int? _frames;
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private int _updates, _drawn;
    private bool _firstShown;

    public FrameStats? Stats { get; }

    public Floor(int? frames, FrameStats? stats)
    {
        _frames = frames;
        Stats = stats;
        // The game's window settings: 1280×720, vertical sync, a fixed 60 Hz step.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        Window.Title = "Floor";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // A small picture made in memory (no file to read), stretched over the window.
        const int size = 256;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = ((x / 32 + y / 32) & 1) == 0 ? new Color(250, 220, 160) : new Color(120, 180, 230);
        _texture = new Texture2D(GraphicsDevice, size, size);
        _texture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        Stats?.EndFrame();
        Stats?.Resume();
        _updates++;
        Stats?.Pause();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Stats?.Resume();
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        _batch.Draw(_texture!, GraphicsDevice.Viewport.Bounds, Color.White);
        _batch.End();
        Stats?.Pause();
        _drawn++;
        base.Draw(gameTime);
        if (_frames is int limit && _updates >= limit)
        {
            Stats?.EndFrame();
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // A clear and one window-sized quad: two layers, one draw call.
        Stats?.FrameDrawn(1, 2);
        // From the process's start until the first frame is presented, as the game logs it.
        if (_drawn == 1 && !_firstShown)
        {
            _firstShown = true;
            Console.WriteLine($"First frame drawn {(DateTime.Now - Started).TotalMilliseconds:F0} ms after launch");
        }
    }

    protected override void UnloadContent()
    {
        _texture?.Dispose();
        _batch?.Dispose();
        base.UnloadContent();
    }
}
