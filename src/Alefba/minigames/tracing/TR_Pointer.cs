/*
 * Instantiates a pointer template under a parent and names it after its group, returning null when
 * an argument is missing or nothing is created.
 */
using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Minigames.Tracing;

/// <summary>The marker that points at a group of letters on a level list.</summary>
public static class TR_Pointer
{
    public static GameObject? CreatePointer(GameWorld world, int groupIndex, GameObject? levelsGroup, string? template, GameObject? parent)
    {
        if (levelsGroup == null || string.IsNullOrEmpty(template) || parent == null) return null;
        var pointer = world.Instantiate(template, parent);
        if (pointer == null) return null;
        // The index counts from zero but the name from one, so group 0 is numbered 1.
        pointer.name = "Pointer-" + TR_CommonUtil.IntToString(groupIndex + 1);
        pointer.Transform.LocalScale = Vector3.One;
        pointer.Transform.LocalPosition = Vector3.Zero;
        return pointer;
    }
}
