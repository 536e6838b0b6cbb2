/*
 * Checks panel navigation, popups, pop and zoom animations, the tap lock and scroll snapping in
 * small worlds built by hand instead of a loaded scene. Tests of UIController share the Nav
 * fixture; the others start from GameHarness.Empty() and make its world current before creating
 * objects. Time is advanced by stepping the harness, so an assertion placed before a step checks
 * what a call did immediately, and one after it checks what the frames did. Where a component must
 * start from a known state, its object is set up inactive and activated last.
 */
using System.Numerics;
using Alefba.Devtools;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Shell;
using Alefba.Widgets;

namespace Alefba.Tests.UI;

public class PanelNavigationTests
{
    /// <summary>A world with the services, a canvas of three panels and the navigation.</summary>
    private sealed class Nav : IDisposable
    {
        public GameHarness Game { get; } = GameHarness.Empty();
        public GameObject A, B, Popup1, Popup2;
        public UIController Ui;

        /// <summary>
        /// The order matters: the world is made current first, the services exist before the UI,
        /// and the panels hang under the canvas before UIController is added. GamePanel and
        /// MonsterSelectionPanel are filled in before the first step, when the controller opens its
        /// first panel.
        /// </summary>
        public Nav(int levels = 120)
        {
            var w = Game.World;
            w.MakeCurrent();
            var services = w.CreateObject("Services");
            services.AddComponent<GameAssets>().NumOfLevels = levels;
            services.AddComponent<SingletonLoader>();
            var canvas = w.CreateObject("Canvas");
            A = w.CreateObject("Panel A", canvas);
            B = w.CreateObject("Panel B", canvas);
            Popup1 = w.CreateObject("Popup 1", canvas);
            Popup2 = w.CreateObject("Popup 2", canvas);
            Ui = w.CreateObject("UI").AddComponent<UIController>();
            Ui.GamePanel = A;
            Ui.MonsterSelectionPanel = B;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Scene_starts_with_every_panel_hidden_then_the_selection_unless_a_monster_is_forced()
    {
        using var n = new Nav();
        // No step has run yet, so the panels are already hidden when the fixture's constructor
        // returns.
        Assert.All(new[] { n.A, n.B, n.Popup1, n.Popup2 }, p => Assert.False(p.ActiveSelf));
        n.Game.Step(3);
        Assert.Same(n.B, n.Ui.CurrentPanel);
        Assert.True(n.B.ActiveSelf);
    }

    /// <summary>
    /// Level indexes start at zero: asking for 50 of 30 levels plays 29, the last one, while 12 is
    /// in range and stays 12.
    /// </summary>
    [Theory]
    [InlineData(50, 30, 29)]
    [InlineData(12, 30, 12)]
    public void Going_to_a_level_keeps_the_index_inside_the_levels(int asked, int levels, int played)
    {
        using var n = new Nav(levels);
        n.Game.Step(1);
        n.Ui.GoToLevel(asked, false);
        Assert.Equal(played, GameAssets.CurrentLevelIndex);
        Assert.Same(n.A, n.Ui.CurrentPanel);
    }

    [Fact]
    public void Going_to_a_level_with_the_selection_but_an_empty_collection_opens_the_game()
    {
        using var n = new Nav();
        n.Game.Step(1);
        // Guards the precondition: with a friend in the collection, the call below would open the
        // selection instead of the game.
        Assert.Equal(0, UsersController.Instance!.userData().CollectionLength);
        n.Ui.GoToLevel(3, true);
        Assert.Same(n.A, n.Ui.CurrentPanel);
        UsersController.Instance.userData().addFriendToCollection(MonsterType.Magnet);
        // With one friend collected there is something to choose from, so the same kind of request
        // now leads to the selection, and the game panel is hidden and remembered as the last one.
        n.Ui.LevelButtonClick(4);
        Assert.Same(n.B, n.Ui.CurrentPanel);
        Assert.Same(n.A, n.Ui.LastPanel);
        Assert.False(n.A.ActiveSelf);
    }

    [Fact]
    public void One_popup_at_a_time_and_a_transition_closes_it()
    {
        using var n = new Nav();
        n.Game.Step(3);
        n.Ui.ShowPopup(n.Popup1);
        n.Ui.ShowPopup(n.Popup2);
        Assert.False(n.Popup1.ActiveSelf);
        Assert.Same(n.Popup2, n.Ui.OpenPopup);
        // Closing a popup that is not the open one must leave the open one alone.
        n.Ui.ClosePopup(n.Popup1);
        Assert.Same(n.Popup2, n.Ui.OpenPopup);
        n.Ui.ShowPanelWithoutTransitionEffect(n.A);
        Assert.False(n.Popup2.ActiveSelf);
        Assert.Null(n.Ui.OpenPopup);
    }

    [Fact]
    public void With_a_current_panel_the_cover_comes_first_and_the_panel_changes_when_it_says_so()
    {
        using var n = new Nav();
        var cover = n.Game.World.CreateObject("Cover");
        // Hidden by hand, since the cover is not under the canvas; it is handed over before the
        // first step so that the first panel has the chance to use it.
        cover.SetActive(false);
        n.Ui.ScreenTransitionEffect = cover;
        n.Game.Step(3);
        Assert.Same(n.B, n.Ui.CurrentPanel);     // the first panel needs no cover
        Assert.False(cover.ActiveSelf);
        n.Ui.ShowPanel(n.A);
        Assert.True(cover.ActiveSelf);
        Assert.Same(n.B, n.Ui.CurrentPanel);
        // The cover here is a bare object with nothing on it to report back, so the test makes the
        // call that swaps the panels.
        n.Ui.Transition();
        Assert.Same(n.A, n.Ui.CurrentPanel);
    }

    [Fact]
    public void Popup_panel_pops_its_window_then_its_contents_one_after_another_and_pops_out_last_first()
    {
        using var h = GameHarness.Empty();
        var w = h.World;
        w.MakeCurrent();
        var panel = w.CreateObject("Popup");
        // Kept inactive while the children and the component are added, so that activating it
        // starts the pop with every element in place. The title and buttons pop in the order they
        // are created here.
        panel.SetActive(false);
        var background = w.CreateObject("Background", panel);
        var window = w.CreateObject("Window", panel);
        window.AddComponent<Alefba.Platform.Drawing.Image>();
        var title = w.CreateObject("Title", panel);
        var b1 = w.CreateObject("Button 1", panel);
        var b2 = w.CreateObject("Button 2", panel);
        var pop = panel.AddComponent<UIPopupPanel>();
        panel.SetActive(true);
        // Every element starts at zero; the window pops at speed 10, the others at 5 with growing delays.
        Assert.Equal(Vector3.One, background.Transform.LocalScale);
        Assert.Equal(0f, window.Transform.LocalScale.X);
        var trace = new Dictionary<GameObject, List<float>> { [window] = [], [title] = [], [b1] = [], [b2] = [] };
        for (int f = 0; f < 120; f++)
        {
            h.Step();
            foreach (var (o, list) in trace) list.Add(o.Transform.LocalScale.X);
        }
        // The trace has one sample per frame at 60 frames a second, so an index divided by 60 is a
        // time: index 30 is 0.5 seconds.
        float FirstAbove(GameObject o, float v) => trace[o].FindIndex(x => x > v) / 60f;
        Assert.True(FirstAbove(window, 1.05f) < FirstAbove(title, 1.05f));
        Assert.True(FirstAbove(title, 0.01f) < FirstAbove(b1, 0.01f));
        Assert.True(FirstAbove(b1, 0.01f) < FirstAbove(b2, 0.01f));
        // The gap between the buttons is expected between 1/12 and 2/12 of a second, with 0.1 of
        // slack on both sides, so about -0.02 to 0.27. The order itself is held by the assertion
        // before this one.
        Assert.InRange(FirstAbove(b2, 0.01f) - FirstAbove(b1, 0.01f), 1 / 12f - 0.1f, 2 / 12f + 0.1f);
        Assert.All(trace.Values, l => Assert.Equal(1f, l[^1], 3));
        // The title overshoots its resting scale by a tenth before it settles at 1.
        Assert.InRange(trace[title].Max(), 1.09f, 1.1001f);

        pop.PopOut();
        // Popping out takes frames, and the panel is deactivated only when the last element has
        // gone; the time is measured from here to that point.
        float start = w.Time.Time;
        Assert.True(h.RunUntil(() => !panel.ActiveSelf, 120));
        Assert.InRange(w.Time.Time - start, 0.55f, 0.75f);
    }

    [Fact]
    public void Element_pop_runs_through_its_stages_from_its_own_resting_scale()
    {
        using var h = GameHarness.Empty();
        var w = h.World;
        w.MakeCurrent();
        var e = w.CreateObject("Element");
        e.SetActive(false);
        // Set while inactive, so the component finds 2 as its resting scale. The stages are
        // fractions of it: 2 × 1.1 = 2.2 at the peak and 2 × 0.9 = 1.8 at the dip.
        e.Transform.LocalScale = Vector3.One * 2f;
        e.AddComponent<UIPopInOut>();
        e.SetActive(true);
        var seen = new List<float>();
        for (int f = 0; f < 60; f++) { h.Step(); seen.Add(e.Transform.LocalScale.X); }
        // 0, then up to 2.2, down to 1.8, and home at 2.
        Assert.Equal(2.2f, seen.Max(), 3);
        int peak = seen.IndexOf(seen.Max());
        // Only samples from the peak on are searched, because the pop starts at zero and that
        // would otherwise be the minimum.
        Assert.Equal(1.8f, seen.Skip(peak).Min(), 3);
        Assert.Equal(2f, seen[^1], 3);
    }

    [Fact]
    public void A_second_tap_within_the_lock_reaches_nothing()
    {
        using var h = GameHarness.Empty();
        var w = h.World;
        w.MakeCurrent();
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent<Alefba.Platform.Drawing.Canvas>();
        var b = w.CreateObject("Button", canvas);
        // The button gets a size and an image so that the pointer has an area to hit.
        b.Transform.SizeDelta = new Vector2(200, 200);
        b.AddComponent<Alefba.Platform.Drawing.Image>();
        var button = b.AddComponent<Button>();
        int taps = 0;
        button.onClick.AddListener(() => taps++);
        // Taps come at 0, 0.5 and 1.1 seconds against a lock of 1. The second is swallowed and the
        // third counts, which also shows that a swallowed tap does not restart the lock: the third
        // comes only 0.6 seconds after it.
        b.AddComponent<UIDisableButtonDoubleClick>().DisableSeconds = 1f;
        h.Step();
        h.Pointer.Click(b);
        h.StepSeconds(0.5f);
        h.Pointer.Click(b);
        Assert.Equal(1, taps);
        h.StepSeconds(0.6f);
        h.Pointer.Click(b);
        Assert.Equal(2, taps);
    }

    /// <summary>
    /// Cells lie at multiples of the step. A position of 0.61 is 3.05 steps and picks cell 3; 5 is
    /// 25 steps and is held at 5, the last of six.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 6, 2)]    // exactly between cells 2 and 3: the lower one
    [InlineData(0.61f, 0.2f, 6, 3)]
    [InlineData(5f, 0.2f, 6, 5)]
    [InlineData(0f, 0.2f, 6, 0)]
    public void Scroll_snap_picks_the_nearest_cell(float position, float step, int elements, int index) =>
        Assert.Equal(index, UIScrollRectSnap.Nearest(position, step, elements));

    [Fact]
    public void Zoom_in_eases_the_camera_to_its_size_and_height_then_removes_itself()
    {
        using var h = GameHarness.Empty();
        var w = h.World;
        w.MakeCurrent();
        var camObject = w.CreateObject("Main Camera");
        // The zoom is never handed a camera, so the object carries the tag by which the main
        // camera is found.
        camObject.tag = "MainCamera";
        var cam = camObject.AddComponent<Camera>();
        var panel = w.CreateObject("Panel");
        h.Step();
        int done = 0;
        var zoom = panel.AddComponent<UIZoomIn>();
        zoom.onDone = () => done++;
        zoom.init(3.6f);
        // init() scales the panel up at once, before any frame runs; the frames then ease it back
        // to 1.
        Assert.Equal(3.1f, panel.Transform.LocalScale.X, 3);
        h.StepSeconds(0.3f);
        // Part of the way through, the size must be clear of both ends by at least one, which
        // rules out a jump straight to the target.
        Assert.InRange(cam.OrthographicSize, CameraUnits.Board(3.6f) + 1, CameraUnits.Board(5f) - 1);
        h.StepSeconds(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(CameraUnits.Board(3.6f), cam.OrthographicSize, 2);
        Assert.Equal(CameraUnits.Board(-1.3f), cam.Transform.position.Y, 2);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.Null(panel.GetComponent<UIZoomIn>());

        // The way back mirrors the way in: the camera returns to size 5 and height 0 while the
        // panel grows from 1 to 3.1. The first zoom has removed itself by now, so the two do not
        // pull on the camera together.
        var back = panel.AddComponent<UIZoomOut>();
        back.init(5f);
        h.StepSeconds(0.8f);
        Assert.Equal(CameraUnits.Board(5f), cam.OrthographicSize, 2);
        Assert.Equal(0f, cam.Transform.position.Y, 2);
        Assert.Equal(3.1f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Confirmation_pauses_the_board_and_confirms_once()
    {
        using var h = GameHarness.Empty();
        var w = h.World;
        w.MakeCurrent();
        // The board must exist before the popup is instantiated, because the popup pauses it
        // straight away: the flag is checked without a step between.
        var board = w.CreateObject("Gameplay").AddComponent<Alefba.Gameplay.GameplayController>();
        var popup = w.Instantiate(UIConfirmationPopup.TemplatePath)!;
        var c = popup.GetComponent<UIConfirmationPopup>()!;
        Assert.True(board.IsPausePopup);
        int confirmed = 0;
        c.onConfirm = () => confirmed++;
        c.Confirm();
        // A second confirm before the next frame, while the popup still exists, must not run the
        // callback again.
        c.Confirm();
        h.Step();
        Assert.Equal(1, confirmed);
        Assert.False(popup.IsAlive);
        Assert.False(board.IsPausePopup);
    }

    [Fact]
    public void Loading_popup_fills_its_bar_in_three_seconds_and_closes()
    {
        using var n = new Nav();
        n.Game.Step(3);
        var slider = n.Popup1.AddComponent<Slider>();
        var loading = n.Popup1.AddComponent<UILoadingScreenController>();
        // The slider is assigned while the popup is still hidden, so it is in place when showing
        // the popup starts the loading.
        loading.slider = slider;
        n.Ui.ShowPopup(n.Popup1);
        n.Game.StepSeconds(1.5f);
        Assert.InRange(slider.value, 0.45f, 0.55f);
        // Brings the total to 3.1 seconds, just past the three-second fill, so the popup has
        // closed itself and put the bar back to zero for its next opening.
        n.Game.StepSeconds(1.6f);
        Assert.False(n.Popup1.ActiveSelf);
        Assert.Null(n.Ui.OpenPopup);
        Assert.Equal(0f, slider.value);
    }
}
