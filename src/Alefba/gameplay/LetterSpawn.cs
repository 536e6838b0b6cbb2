using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>
/// A spawn location of the board, numbered as level files name them. Its marker and label only
/// help lay out the board, so it hides them when the scene starts.
/// </summary>
public sealed class LetterSpawn : Component
{
    public int id;

    protected override void Awake()
    {
        var img = GetComponent<Image>();
        if (img != null) img.enabled = false;
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<Text>() != null) Destroy(child);
        }
    }
}
