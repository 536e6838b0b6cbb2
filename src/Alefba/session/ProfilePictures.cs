using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Session;

namespace Alefba.Session;

/// <summary>The picture of each child's profile: the asset holder's when it has one, else the drawn one.</summary>
public static class ProfilePictures
{
    public const string Folder = "Sprites/Profiles/profile_";

    public static Sprite? Of(GameWorld world, int profileId)
    {
        var sprites = GameAssets.Instance?.ProfileSprites;
        var s = sprites != null && profileId >= 0 && profileId < sprites.Length ? sprites[profileId] : null;
        return s ?? world.Resources.LoadSprite(Folder + profileId);
    }
}
