using System.Globalization;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;

namespace Alefba.Minigames;

/// <summary>
/// One slot of a dressing popup: the item's icon, its outline while the monster wears it, and a
/// lock while the child has not reached the level that opens it.
/// </summary>
public sealed class UIDressingItem : Component
{
    public Image? _icon;
    public Image? _outlineIcon;
    public GameObject? LockMark;
    /// <summary>The gentle "not yet" a locked item shows when tapped: a bubble with the level that opens it.</summary>
    public GameObject? NotYet;
    public Text? NotYetLevel;
    public const float NotYetSeconds = 2.5f;
    public Action<DressingItemTO>? _onClickCallback { get; private set; }
    public DressingItemTO? _item { get; private set; }
    public string _defaultOutlineFile { get; private set; } = "";

    public Button? Button => GetComponent<Button>();

    public void init(Action<DressingItemTO> callback, DressingItemTO item, MonsterAccessoryTO? activeItem, string defaultOutlineFile)
    {
        _onClickCallback = callback;
        _item = item;
        _defaultOutlineFile = defaultOutlineFile;
        var id = item.id.ToString(CultureInfo.InvariantCulture);
        Load(_icon, DressingArt.IconFolder + "Item_" + id);
        Load(_outlineIcon, defaultOutlineFile.Length > 0 ? DressingArt.IconFolder + defaultOutlineFile : DressingArt.IconFolder + "Item_" + id + "_outline");
        GameObject.SetActive(true);
        updateActiveIcon(activeItem);
        updateLock();
    }

    private void Load(Image? image, string path)
    {
        if (image == null) return;
        var sprite = World.Resources.LoadSprite(path);
        if (sprite == null) { World.Log.Warning("Picture is missing: " + path); return; }
        image.Sprite = sprite;
        image.PreserveAspect = true;
    }

    public void updateActiveIcon(MonsterAccessoryTO? active)
    {
        if (_item == null || _outlineIcon == null) return;
        _outlineIcon.GameObject.SetActive(active != null && !active.IsEmpty && active.id == _item.id);
    }

    /// <summary>True while the child has not reached the level that opens the item.</summary>
    public bool IsLocked =>
        _item != null && _item.openInLevel > 0 && (UsersController.Instance?.userData().getHighestOpenLevel() ?? 0) < _item.openInLevel;

    public void updateLock()
    {
        bool locked = IsLocked;
        // Still tappable: a locked item answers with its "not yet", and is never put on.
        if (Button is { } b) b.Interactable = true;
        if (_icon != null) _icon.color = locked ? (UIDressing.Instance?.GrayOutMaterial ?? new Color(0.55f, 0.55f, 0.6f, 0.75f)) : Color.White;
        LockMark?.SetActive(locked);
    }

    public void onclick()
    {
        if (_item == null) return;
        if (IsLocked)
        {
            ShowNotYet();
            return;
        }
        _onClickCallback?.Invoke(_item);
    }

    /// <summary>The bubble over the slot says which level opens the item (as the map numbers it), for a moment.</summary>
    public void ShowNotYet()
    {
        if (_item == null || NotYet == null) return;
        if (NotYetLevel != null) NotYetLevel.text = TextAudio.PersianNumber.Of(_item.openInLevel + 1);
        NotYet.SetActive(true);
        Transform.SetAsLastSibling();
        World.Log.Debug($"Dressing item {_item.id} is locked until level {_item.openInLevel + 1}");
        CancelInvoke(nameof(HideNotYet));
        Invoke(nameof(HideNotYet), NotYetSeconds);
    }

    public void HideNotYet() => NotYet?.SetActive(false);

    protected override void OnDisable() => NotYet?.SetActive(false);

    public void clear() { }
}
