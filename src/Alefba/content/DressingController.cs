namespace Alefba.Content;

/// <summary>
/// The dressing catalogue service: holds the accessory categories for the dressing screens and
/// the level end, and lets screens that open before the file is read wait for it.
/// </summary>
public sealed class DressingController
{
    private OrderedDictionary<int, DressingCategoriesTO> _dressing = new();
    private bool _isReady;
    private readonly List<Action> _onInitCallBack = new();

    public static DressingController? Instance { get; private set; }

    public DressingController() => Instance = this;

    /// <summary>Category id to category, in file order. Empty (never null) until the file is read.</summary>
    public OrderedDictionary<int, DressingCategoriesTO> Dressing
    {
        get => _dressing;
        set
        {
            _dressing = value ?? new();
            _isReady = true;
            var waiting = _onInitCallBack.ToArray();
            _onInitCallBack.Clear();
            foreach (var callBack in waiting) callBack();
        }
    }

    public bool IsReady => _isReady;

    /// <summary>Runs the callback as soon as the catalogue is there: at once when it already is.</summary>
    public void onInit(Action? callBack)
    {
        if (callBack == null) return;
        if (_isReady) callBack();
        else _onInitCallBack.Add(callBack);
    }

    /// <summary>The item that finishing the level with this 0-based index opens, or −1.</summary>
    public int isNewItemAvailable(int inLevelId)
    {
        foreach (var category in _dressing.Values)
            foreach (var item in category.items ?? [])
                if (item != null && item.openInLevel == inLevelId) return item.id;
        return -1;
    }
}
