using System.Globalization;
using Alefba.Friends;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;

namespace Alefba.Collection;

/// <summary>
/// The map's popup that shows the accessory a won level has just made available. It shows it
/// once: starting clears the profile's note of it.
/// </summary>
public sealed class UINewAccessoriesController : Component
{
    public Image? itemImage;
    public AudioClip? audioClip;

    protected override void Start()
    {
        addItem();
        if (UsersController.Instance?.userData() is { } user)
        {
            user.NewAvailableAccessorie = -1;
            user.MarkToSave();
        }
        TextAudio.AudioController.Instance?.PlaySound(audioClip, 1f, 1f, true);
    }

    public void addItem()
    {
        if (itemImage == null) return;
        int id = UsersController.Instance?.userData().getNewAvailableAccessorie() ?? 0;
        var sprite = id > 0 ? World.Resources.LoadSprite(DressingArt.ItemFolder + "Item_" + id.ToString(CultureInfo.InvariantCulture)) : null;
        itemImage.GameObject.SetActive(sprite != null);
        if (sprite == null) return;
        itemImage.Sprite = sprite;
        itemImage.PreserveAspect = true;
    }

    public void OnCloseClick() => Destroy(GameObject);
}
