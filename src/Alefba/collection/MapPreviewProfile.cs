using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Session;

namespace Alefba.Collection;

/// <summary>
/// Developer preview of the map: a profile that has played the first five levels, with
/// developer mode's open-everything switched off so locked pins show.
/// </summary>
public sealed class MapPreviewProfile : Component
{
    public static readonly int[] Stars = [3, 2, 1, 3, 2];

    protected override void Awake()
    {
        if (GameAssets.Instance is { } assets) assets.DEBUG_ACTIVE = false;
        var user = UsersController.Instance?.userData();
        if (user == null) return;
        for (int i = 0; i < Stars.Length; i++) user.setLevelStars(i, Stars[i]);
        user.setHighestOpenLevel(Stars.Length);
        user.setLastPlayingLevel(Stars.Length - 1);
    }
}
