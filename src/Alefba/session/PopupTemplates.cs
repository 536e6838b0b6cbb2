/*
 * Hands the world's template store two builder functions, one for a see-through flash layer and
 * one for a yes/no question popup. Register has to run on a world before a screen there asks for
 * either path. Both builders make their objects under the parent they are given and return the
 * root, whose component carries the behaviour; the popup's two buttons come from one shared
 * helper.
 */
using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Session;

/// <summary>The flash and the confirmation popup, cloned by the screens that need them.</summary>
public static class PopupTemplates
{
    public static void Register(GameWorld world)
    {
        world.Templates.Register(UIFlashAnimation.TemplatePath, (w, parent) =>
        {
            var o = w.CreateObject("FlashAnimation", parent);
            o.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
            var img = o.AddComponent<Image>();
            img.color = Color.White.WithAlpha(0);
            // The flash spans the whole reference screen, so as a raycast target it could catch
            // touches meant for the controls beneath it, even while transparent.
            img.RaycastTarget = false;
            o.AddComponent<UIFlashAnimation>();
            return o;
        });
        world.Templates.Register(UIConfirmationPopup.TemplatePath, BuildConfirmation);
    }

    private static GameObject BuildConfirmation(GameWorld w, GameObject? parent)
    {
        var o = w.CreateObject("Popup Panel - Confirmation", parent);
        o.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var shade = w.CreateObject("Background", o);
        shade.Transform.SizeDelta = o.Transform.SizeDelta;
        shade.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.2f, 0.55f);
        var window = w.CreateObject("Window", o);
        window.Transform.SizeDelta = new Vector2(700, 460);
        window.AddComponent<Image>().Sprite = w.Resources.LoadSprite("Sprites/UI/Panels/window");
        // Added before the buttons because their click handlers bind to this very instance's
        // Confirm and Cancel.
        var popup = o.AddComponent<UIConfirmationPopup>();
        popup.sndRUShure = w.Resources.LoadClip("Sounds/Effects/chime");
        var question = w.CreateObject("Question", o);
        question.Transform.LocalPosition = new Vector3(0, 110, 0);
        question.Transform.SizeDelta = new Vector2(600, 120);
        popup.QuestionText = question.AddComponent<Text>();
        // The Persian text goes through the world's shaper before display; replacement wording
        // needs the same step.
        popup.QuestionText.text = TextAudio.TextShaper.For(w).Fix("مطمئنی؟");
        popup.QuestionText.FontSize = 60;
        popup.QuestionText.Bold = true;
        popup.QuestionText.color = new Color(0.25f, 0.2f, 0.35f);
        // Centres at -140 and 140 with 170-wide buttons leave a gap of 110.
        Button(w, o, "Button - Yes", "ok", -140, -60, popup.Confirm);
        Button(w, o, "Button - No", "close", 140, -60, popup.Cancel);
        o.AddComponent<UIPopupPanel>();
        return o;
    }

    private static void Button(GameWorld w, GameObject parent, string name, string icon, float x, float y, Action onClick)
    {
        var b = w.CreateObject(name, parent);
        b.Transform.LocalPosition = new Vector3(x, y, 0);
        b.Transform.SizeDelta = new Vector2(170, 170);
        var img = b.AddComponent<Image>();
        // The icon is a bare file name: "ok" loads "Sprites/UI/Buttons/ok".
        img.Sprite = w.Resources.LoadSprite("Sprites/UI/Buttons/" + icon);
        var button = b.AddComponent<Button>();
        button.TargetGraphic = img;
        button.onClick.AddListener(onClick);
    }
}
