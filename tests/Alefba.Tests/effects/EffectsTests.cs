/*
 * Checks the visual effect components by stepping a world in fixed slices of time, so that a delay
 * becomes a count of frames and the outcome doesn't depend on the real clock. Most tests build a
 * bare world through World, add a camera and canvas through Canvas where screen positions or
 * drawing order matter, then attach the component and read back its state after a number of steps.
 * The last two tests run on the game harness instead, and the viewport test only calculates.
 * Pictures are written under a temporary assets folder before they are loaded, and that folder is
 * deleted when the test ends.
 */
using System.Numerics;
using Alefba.Effects;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Hosting;
using Alefba.Platform.UI;
using Alefba.Tests.Content;

namespace Alefba.Tests.Decor;

public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so pictures written by one case
    /// are never seen by another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("alefba-effects-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Makes a 4x4 PNG of a single colour with straight, not premultiplied, alpha. Callers vary
    /// only the alpha, which is enough to tell pictures apart or to follow transparency through
    /// decoding.
    /// </summary>
    private static byte[] Square(byte alpha)
    {
        var rgba = new byte[4 * 4 * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (200, 40, 90, alpha);
        return PngEncoder.Encode(4, 4, rgba);
    }

    /// <summary>A backend that decodes as the window's does and keeps what it made, by texture.</summary>
    private sealed class DecodingTextures : ITextureFactory
    {
        private sealed class Tex(int width, int height) : ITexture
        {
            public int Width { get; } = width;
            public int Height { get; } = height;
        }

        /// <summary>
        /// Tex doesn't override equality, so the key is the texture object itself: two textures of
        /// the same size keep separate entries, and a test can look up the pixels behind a given
        /// sprite.
        /// </summary>
        public readonly Dictionary<ITexture, Alefba.Desktop.Rendering.PictureDecoder.Pixels> Made = new();

        public ITexture? Create(string name, byte[] encoded) => Keep(Alefba.Desktop.Rendering.PictureDecoder.Decode(encoded));
        public ITexture? Create(string name, byte[] encoded, PixelFilter filter) => Keep(Alefba.Desktop.Rendering.PictureDecoder.Decode(encoded, filter));
        public ITexture? CreateFromPixels(string name, int width, int height, byte[] rgba) => Keep(new(width, height, new Alefba.Desktop.Rendering.PixelMemory(rgba)));

        /// <summary>
        /// The one place where textures are made, so whatever is handed out is also in Made. A
        /// picture that didn't decode gives null and leaves no entry.
        /// </summary>
        private Tex? Keep(Alefba.Desktop.Rendering.PictureDecoder.Pixels? pixels)
        {
            if (pixels is not { } p) return null;
            var t = new Tex(p.Width, p.Height);
            Made[t] = p;
            return t;
        }
    }

    private GameWorld World(int width = 1920, int height = 1080) =>
        GameWorld.Create(new WorldOptions { AssetsRoot = _root, Log = new DevLog(), Display = new FixedDisplay(width, height) });

    /// <summary>
    /// Gives the world a tagged main camera and a canvas of the reference size, so a child's local
    /// position reads as design units from the centre, with y upwards. The press test finds the
    /// camera again by its object name.
    /// </summary>
    private static GameObject Canvas(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        return canvas;
    }

    [Fact]
    public void A_twelve_picture_sequence_shows_each_picture_and_calls_back_once_after_four_tenths_of_a_second()
    {
        var folder = Path.Combine(_root, "Sprites", "Seq");
        Directory.CreateDirectory(folder);
        // Twelve pictures take the numbering into two digits, so the check on the order shown
        // would catch chest10 being sorted straight after chest1.
        for (int i = 0; i < 12; i++) File.WriteAllBytes(Path.Combine(folder, $"chest{i}.png"), Square((byte)(10 + i)));
        using var world = World();
        var image = world.CreateObject("Picture", Canvas(world)).AddComponent<Image>();
        int calls = 0;
        var shown = new List<string>();
        var sequence = new AnimationObject { SpritesPathInResourcesFolder = "Sprites/Seq", SpritePrefixFileName = "chest" };
        sequence.Play(image, () => calls++);

        float time = 0;
        // Runs 24 steps: after 23 the time is about 0.383, still under 0.39, so one more follows.
        // The callback must not have come by then, and must have come within the next 12.
        while (time < 0.39f)
        {
            world.Step(1f / 60f);
            time += 1f / 60f;
            // A name is added only when it differs from the last one, so a picture held over
            // several frames counts once while a skipped or repeated one would break the expected
            // list.
            if (image.Sprite != null && (shown.Count == 0 || shown[^1] != image.Sprite.name)) shown.Add(image.Sprite.name);
        }
        Assert.Equal(0, calls);
        for (int i = 0; i < 12; i++) world.Step(1f / 60f);
        Assert.Equal(1, calls);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => $"Sprites/Seq/chest{i}"), shown);
        Assert.False(sequence.IsPlaying);
        // Half a second more, to show that the callback isn't repeated once the sequence has
        // ended.
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_resting_finger_sends_the_follower_behind_after_a_second_and_a_move_brings_it_back()
    {
        using var world = World();
        var canvas = Canvas(world);
        // A second child is needed for the order checks: if the follower were alone, index 0 would
        // be both the back and the front.
        world.CreateObject("Board", canvas).AddComponent<Image>();
        var follower = world.CreateObject("Sparkle", canvas).AddComponent<MouseFollower>();
        // The pointer is at (1260, 440) in a 1920x1080 window. Taken from the centre (960, 540)
        // with y turned upwards, that is (300, 100) on the canvas.
        world.Input.PointerPosition = new Vector2(960 + 300, 540 - 100); // window pixels, top-left origin
        for (int i = 0; i < 3; i++) world.Step(1f / 60f);
        Assert.Equal(new Vector2(300, 100), new Vector2(follower.Transform.LocalPosition.X, follower.Transform.LocalPosition.Y));
        Assert.False(follower.IsBehind);

        // Brings the total to 60 steps, one second, with the follower still in front; the four
        // steps after it leave room for the frame on which the limit is passed.
        for (int i = 0; i < 57; i++) world.Step(1f / 60f);
        Assert.False(follower.IsBehind);
        for (int i = 0; i < 4; i++) world.Step(1f / 60f);
        Assert.True(follower.IsBehind);
        Assert.Equal(0, follower.Transform.GetSiblingIndex());

        world.Input.PointerPosition += new Vector2(5, 0);
        world.Step(1f / 60f);
        Assert.False(follower.IsBehind);
        Assert.Equal(canvas.ChildCount - 1, follower.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(1.4f, 6)]
    [InlineData(1.5f, 6)]
    [InlineData(1.25f, 5)]
    public void A_self_destruct_removes_its_object_on_the_first_frame_at_or_after_its_time(float after, int frames)
    {
        using var world = World();
        var bubble = world.CreateObject("Points");
        bubble.AddComponent<DestroyAfter>().After = after;
        // Stops one frame short. With 1.4 the object is alive after five steps (1.25 s) and gone
        // after the sixth (1.5 s). A quarter second is exact in binary, so the 1.5 and 1.25 cases
        // meet their time with no rounding error.
        for (int i = 1; i < frames; i++) world.Step(0.25f);
        Assert.True(bubble.IsAlive);
        world.Step(0.25f);
        Assert.False(bubble.IsAlive);
    }

    /// <summary>
    /// Values are fractions of the window. At 1024x768 the width limits the scale: 1080 * 1024 /
    /// 1920 = 576 pixels of height, 0.75 of 768, leaving a bar of 0.125 above and below. At
    /// 2560x1080 the height limits it and the bars are at the sides.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(800, 600, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(2560, 1080, 0.125f, 0f, 0.75f, 1f)]
    public void The_design_fits_any_window_whole_with_bars(int w, int h, float x, float y, float vw, float vh)
    {
        var v = FixRatio.Viewport(w, h);
        Assert.Equal(x, v.x, 4);
        Assert.Equal(y, v.y, 4);
        Assert.Equal(vw, v.w, 4);
        Assert.Equal(vh, v.h, 4);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_press_at_a_design_point_reaches_the_object_there_in_a_window_of_another_shape(int w, int h)
    {
        using var world = World(w, h);
        var canvas = Canvas(world);
        canvas.GetComponent<Canvas>()!.WorldCamera = Camera.FindMain(world);
        world.Find("Main Camera")!.AddComponent<FixRatio>();
        int left = 0, right = 0;
        // Two buttons mirrored about the centre, so a press mapped wrongly shows up either as no
        // click or as a click on the wrong side.
        foreach (var (name, x) in new[] { ("Left", -800f), ("Right", 800f) })
        {
            var o = world.CreateObject(name, canvas);
            o.Transform.LocalPosition = new Vector3(x, 400, 0);
            o.Transform.SizeDelta = new Vector2(200, 200);
            o.AddComponent<Image>();
            o.AddComponent<Button>().onClick.AddListener(name == "Left" ? () => left++ : () => right++);
        }
        world.Step(1f / 60f);
        // Design point (800, 400) from the centre, in window pixels from the top-left through the fit.
        var v = FixRatio.Viewport(w, h);
        var px = (v.x + v.w * (800f + 960f) / 1920f) * w;
        // The viewport is measured from the bottom and the pointer from the top, hence the
        // subtraction. At 1024x768 the point comes to about (938.7, 170.7); at 2560x1080 it is
        // (2080, 140).
        var py = h - (v.y + v.h * (400f + 540f) / 1080f) * h;
        world.Input.PointerPosition = new Vector2(px, py);
        // Press and release are given separate steps so that the input is seen in both states; the
        // click is counted only after the release.
        world.Input.PrimaryDown = true;
        world.Step(1f / 60f);
        world.Input.PrimaryDown = false;
        world.Step(1f / 60f);
        Assert.Equal((0, 1), (left, right));
    }

    [Fact]
    public void Background_elements_swing_past_their_marks_and_settle_upright()
    {
        using var world = World();
        var elements = world.CreateObject("Elements");
        var host = world.CreateObject("Background");
        // The host is switched off while the component is added, so ElementsGO is already set when
        // activation runs. The 90 degree start is then checked before any step.
        host.SetActive(false);
        var swing = host.AddComponent<BackgroundAnimation>();
        swing.ElementsGO = elements;
        host.SetActive(true);
        Assert.Equal(90f, elements.Transform.LocalRotation);
        var angles = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            world.Step(1f / 60f);
            angles.Add(elements.Transform.LocalRotation);
        }
        Assert.True(swing.IsSettled);
        Assert.Equal(0f, angles[^1]);
        Assert.Equal(-10f, angles.Min(), 3);
        int lowest = angles.IndexOf(angles.Min());
        // Looks only from the lowest angle onwards, because the 90 degrees held at the start would
        // otherwise be the maximum. The swing is thus 90, down to -10, back up to 3.3, then 0.
        Assert.Equal(3.3f, angles.Skip(lowest).Max(), 3);
        // Nothing moves during the first half second.
        Assert.All(angles.Take(29), a => Assert.Equal(90f, a));
    }

    [Fact]
    public void A_pointer_ring_grows_fades_and_switches_itself_off_after_four_thirds_of_a_second()
    {
        using var world = World();
        var ring = world.CreateObject("Ring");
        ring.AddComponent<PointerCircle>();
        world.Step(1f / 60f);
        Assert.True(ring.ActiveSelf);
        // 77 steps in all, about 1.28 s, just short of the 80 that make four thirds of a second;
        // the six steps further on carry it to 83, just past.
        for (int i = 0; i < 76; i++) world.Step(1f / 60f);
        Assert.True(ring.ActiveSelf);
        Assert.True(ring.Transform.LocalScale.X > 2.5f);
        for (int i = 0; i < 6; i++) world.Step(1f / 60f);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void A_silhouette_is_white_with_the_pictures_own_transparency()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sprites"));
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "friend.png"), Square(77));
        var textures = new DecodingTextures();
        // Built here rather than through World, because this test needs the recording texture
        // factory to read the pixels back.
        using var world = GameWorld.Create(new WorldOptions { AssetsRoot = _root, Log = new DevLog(), Display = new FixedDisplay(1920, 1080), Textures = textures });
        var source = world.CreateObject("Friend").AddComponent<Image>();
        source.Sprite = world.Resources.LoadSprite("Sprites/friend");
        var copy = world.CreateObject("Shadow").AddComponent<Image>();
        var dup = world.CreateObject("Silhouette").AddComponent<DuplicateImage>();
        dup._src = source;
        dup._copy = copy;
        dup.setPixelColor();
        Assert.NotNull(copy.Sprite);
        var silhouette = textures.Made[copy.Sprite!.Texture];
        Assert.Equal((4, 4), (silhouette.Width, silhouette.Height));
        // White at the picture's own alpha, premultiplied as the backend stores it.
        Assert.All(silhouette.Rgba.ToArray().Chunk(4), p => Assert.Equal(new byte[] { 77, 77, 77, 77 }, p));
        // The source colour is premultiplied by its alpha: 200 * 77 / 255 gives 60, 40 gives 12
        // and 90 gives 27. This also shows that making the silhouette left the source picture as
        // it was.
        Assert.Equal(new byte[] { 60, 12, 27, 77 }, textures.Made[source.Sprite!.Texture].Rgba[..4]);
        Assert.Equal(copy.Sprite.size, source.Sprite.size);
    }

    [Fact]
    public void A_press_on_any_screen_leaves_a_ring_where_the_finger_was()
    {
        using var game = Alefba.Devtools.GameHarness.Start(scene: "MapScreen");
        game.Step(30);
        var feedback = game.World.GetService<TouchFeedback>()!;
        Assert.All(feedback.RingObjects, r => Assert.False(r.ActiveSelf));
        // Window pixel (320, 180) of a 1280x720 window is board point (-480, 270).
        game.Pointer.Click(new Vector2(320, 180));
        // Exactly one ring may be lit by one press. The window is scaled by 1.5 to the board, so
        // (320, 180) becomes (480, 270), and from the centre (960, 540) with y upwards (-480,
        // 270).
        var ring = Assert.Single(feedback.RingObjects, r => r.ActiveSelf);
        Assert.Equal(new Vector2(-480, 270), new Vector2(ring.Transform.LocalPosition.X, ring.Transform.LocalPosition.Y));
        game.StepSeconds(1.5f);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void The_end_panels_star_sprays_come_now_and_then_and_each_takes_itself_away()
    {
        // The seed fixes the random choices, so the number of sprays is the same on every run; the
        // range below still leaves room for a change in how they are drawn.
        using var game = Alefba.Devtools.GameHarness.Empty(seed: 3);
        var holder = game.World.CreateObject("Particles");
        var spawner = holder.AddComponent<UICircularParticleSystem>();
        spawner.particle = Alefba.Minigames.MiniGamesScene.EndParticlePath;
        game.StepSeconds(2f);
        // About 15 fixed steps in a hundred: some sprays, far fewer than the steps.
        int made = holder.ChildCount;
        Assert.InRange(made, 3, 40);
        // With the spawner off no new sprays come, so an empty holder three seconds later means
        // the existing ones removed themselves.
        spawner.enabled = false;
        game.StepSeconds(3f);
        Assert.Equal(0, holder.ChildCount);
    }
}
