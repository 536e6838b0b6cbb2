/*
 * Keeps one gallery page active at a time. Turns by key, button or timer all go through Show,
 * which restarts the clock, so a page reached by hand also gets its full time.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Shows one gallery page at a time; turns every few seconds, on the arrow keys or the button.</summary>
public sealed class GalleryPager : Component
{
    /// <summary>
    /// Needs the same order as GalleryScene.PageNames, which Show reads with the same index.
    /// </summary>
    public GameObject[] Pages = [];
    public Text? title;
    public float SecondsPerPage { get; } = 8f;
    public int current { get; private set; }
    private float _shownAt;

    protected override void Start() => Show(0);

    public void NextPage() => Show((current + 1) % Pages.Length);
    /// <summary>
    /// Adding the length first keeps the index from going negative: from page 0 of 4, (0 + 4 - 1) %
    /// 4 is 3.
    /// </summary>
    public void PreviousPage() => Show((current + Pages.Length - 1) % Pages.Length);

    private void Show(int index)
    {
        current = index;
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == index);
        if (title != null) title.text = $"{index + 1}/{Pages.Length}: {GalleryScene.PageNames[index]}";
        _shownAt = World.Time.Time;
    }

    protected override void Update()
    {
        // With no pages, the modulo in a page turn would divide by zero.
        if (Pages.Length == 0) return;
        var keys = World.Input.KeysPressed;
        if (keys.Contains("Right")) NextPage();
        else if (keys.Contains("Left")) PreviousPage();
        else if (World.Time.Time - _shownAt >= SecondsPerPage) NextPage();
    }
}
