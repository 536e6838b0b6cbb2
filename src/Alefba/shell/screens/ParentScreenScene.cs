using Alefba.Collection;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Hosting;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Shell.Screens;

/// <summary>The parents' report scene "ParentScreen": one child's picture, level, three bars, letters grid and mix-ups.</summary>
public static class ParentScreenScene
{
    public const string Name = "ParentScreen";
    public const string Report = "Sprites/UI/Report/";

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        SceneKit.MainCamera(world);
        SceneKit.Services(world);
        var canvas = SceneKit.Canvas(world);
        var bg = UiKit.Child(world, canvas, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.86f, 0.93f, 0.98f);
        UiKit.Panel(world, canvas, "Window", "window", 0, -40, 1700, 900);
        var ribbon = UiKit.Panel(world, canvas, "Title", "ribbon", 0, 430, 900, 170);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 12, UiKit.Shape(world, "گزارش برای پدر و مادر"), 58, Color.White, 820).Bold = true;

        var panelObject = UiKit.Child(world, canvas, "Report", 0, 0);
        panelObject.SetActive(false);
        var report = panelObject.AddComponent<UIParentsReportPanel>();

        // Top: the child on the right (picture between previous and next, the level badge below),
        // the three bars on the left. Below: the letters grid and the child's mix-ups.
        report.ProfileIcon = UiKit.Picture(world, panelObject, "Profile", ProfilePictures.Folder + "0", 610, 250, 220, 220);
        UiKit.RoundButton(world, panelObject, "Button - Previous", "previous", 780, 250, report.OnPreviousClick, 110);
        UiKit.RoundButton(world, panelObject, "Button - Next", "next", 440, 250, report.OnNextClick, 110);
        report.ImageLevel = UiKit.Picture(world, panelObject, "Level", "Sprites/UI/level_badge", 560, 60, 96, 96);
        // The label goes with the badge: a child who has not started shows neither.
        // Read from the right: "the level it is on now" and the number.
        UiKit.Label(world, report.ImageLevel.GameObject, "Label", 150, 0, UiKit.Shape(world, "مرحلهٔ کنونی"), 38, null, 200);
        var levelText = UiKit.Label(world, report.ImageLevel.GameObject, "Text", 0, 4, "", 44, Color.White, 100);
        levelText.Bold = true;
        levelText.OutlineColor = new Color(0.55f, 0.35f, 0.05f);
        levelText.OutlineWidth = 2;
        report.TextLevel = levelText;

        // Under the bars, what they and the circles count (the shaper turns digits around, so the
        // number joins after shaping, on the left where the line ends): the stars won on each part's levels, as a score out of a hundred.
        var caption = new Color(0.35f, 0.3f, 0.45f);
        UiKit.Label(world, panelObject, "Bars caption", -300, -22, UiKit.Shape(world, "از ستاره‌هایی که در مرحله‌های هر بخش گرفته است"), 30, caption, 760);
        UiKit.Label(world, panelObject, "Scores caption", -760, -22, TextAudio.PersianNumber.Of(100) + " " + UiKit.Shape(world, "امتیاز از"), 30, caption, 220);
        report.sliderLetter = Bar(world, panelObject, "Letters", "letter", "حروف", 300);
        report.sliderSyllable = Bar(world, panelObject, "Syllables", "syllable", "هجاها", 180);
        report.sliderWord = Bar(world, panelObject, "Words", "word", "کلمه‌ها", 60);

        report.Letters = ParentsReportLetters.Build(world, panelObject);

        UiKit.RoundButton(world, canvas, "Button - Map", "map", -820, 420, report.backToMap, 140);
        // Which copy of the game this is, small in the corner below the window, for a parent who
        // asks for help or looks for an update.
        var version = UiKit.Label(world, canvas, "Version", 760, -516, UiKit.Shape(world, "نسخهٔ " + GameVersion.Text), 28, new Color(0.35f, 0.42f, 0.5f), 360);
        version.Alignment = TextAnchor.MiddleRight;
        // And, while it is so, that what the child does is not being saved.
        NotSavingMark.Build(world, canvas, -560, -516);
        panelObject.SetActive(true);
    }

    private static UIParentsReportSlider Bar(GameWorld world, GameObject parent, string name, string icon, string label, float y)
    {
        var row = UiKit.Child(world, parent, name, 0, y);
        // Read from the right: what the bar is about, its picture, the bar, the figure.
        UiKit.Label(world, row, "Label", 290, 0, UiKit.Shape(world, label), 38, null, 150).Alignment = TextAnchor.MiddleLeft;
        UiKit.Picture(world, row, "Icon", Report + icon, 150, 0, 104, 104);
        UiKit.Picture(world, row, "Frame", "Sprites/UI/Bars/frame", -300, 0, 760, 76);
        var track = UiKit.Child(world, row, "Bar", -300, 0, 720, 46);
        var fill = UiKit.Picture(world, track, "Fill", "Sprites/UI/Bars/fill_white", 0, 0, 720, 46);
        // Bars grow from the right, the way Persian reads.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 1;
        fill.fillAmount = 0;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.Interactable = false;
        slider.FillImage = fill;
        var score = UiKit.Picture(world, row, "Score", "Sprites/UI/Report/score", -760, 0, 106, 106);
        var text = UiKit.Label(world, score.GameObject, "Text", 0, 4, "", 42, Color.White, 106);
        text.Bold = true;
        text.OutlineColor = new Color(0.2f, 0.2f, 0.3f, 0.6f);
        text.OutlineWidth = 2;
        var bar = row.AddComponent<UIParentsReportSlider>();
        bar.slider = slider;
        bar.FillImage = fill;
        bar.ScoreImage = score;
        bar.ScoreText = text;
        return bar;
    }
}
