using Alefba.Platform.Core;

namespace Alefba.Content;

/// <summary>
/// The dressing catalogue service: holds the accessory categories for the dressing screens and
/// the level end, and lets screens that open before the file is read wait for it.
/// </summary>
public sealed class DressingController : Component
{
    private OrderedDictionary<int, DressingCategoriesTO> _dressing = new();
    private bool _isReady;
    private readonly List<Action> _onInitCallBack = new();

    /// <summary>The shared instance; a second copy in the same world destroys itself.</summary>
    public static DressingController? Instance { get; private set; }

    /// <summary>A catalogue without a scene object, for tools and tests; it becomes the shared instance.</summary>
    public static DressingController CreateDetached()
    {
        var controller = new DressingController();
        Instance = controller;
        return controller;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this && Instance.gameObject is { isAlive: true } other && other.world == world)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        world.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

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
