using Alefba.Platform.Core;

namespace Alefba.Collection;

/// <summary>One category's sliding popup of item slots.</summary>
public sealed class UIDressingPopup : Component
{
    public int _categoryId;
    public bool isOpen;

    public void open() => isOpen = true;
    public void close() => isOpen = false;
    public void onMonsterChange() { }
}
